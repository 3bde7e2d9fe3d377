/*
 * Shows one colour type as a drop-down of palette ids beside a swatch of the chosen colour. The
 * owner sets the id from the look with SetColorId, and is told of changes through
 * OnColorValueChanged, whereupon it reads GetColorId.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>The row of one colour type, with a swatch.</summary>
internal sealed class ColorEntryView : Component
{
    public const string LayoutName = "ColorEntry";

    private static readonly GameLogger Logger = GameLogger.CreateLogger<ColorEntryView>(ColorPalette.Jade);

    private readonly Dictionary<int, Color> _availableColors;
    private readonly Dropdown _colorIdDropdown;
    private readonly Shape _colorPreview;

    public ColorEntryView(string colorType, IEnumerable<ClosetColor> colors)
    {
        ColorType = colorType;
        // Ids must be unique within the palette, or ToDictionary throws.
        _availableColors = colors.ToDictionary(color => color.Id, color => color.Color);
        var root = NamedLayouts.Build(LayoutName).Named(colorType).Having(this);
        root.Query<Label>("label").Text = colorType;
        _colorPreview = root.Query<Shape>("colorPreview");
        _colorIdDropdown = root.Query<Dropdown>("colorIdDropdown");
        // The empty choice comes first because SetColorId falls back to the first option.
        _colorIdDropdown.Offer([IdChoices.None, .. IdChoices.Texts(_availableColors.Keys)]);
        _colorIdDropdown.OnChange(() => OnColorValueChanged?.Invoke(this));
        _colorIdDropdown.OnChange(UpdateColorPreview);
        UpdateColorPreview();
    }

    public string ColorType { get; }

    public Action<ColorEntryView>? OnColorValueChanged { get; init; }

    public bool Offers(int id) => _availableColors.ContainsKey(id);

    public void SetColorId(int? id)
    {
        if (id is { } wanted && !Offers(wanted))
        {
            Logger.LogWarning("ColorId '{0}' not found in dropdown choices. Defaulting to '-'.", wanted);
        }

        _colorIdDropdown.ShowOrFirst(IdChoices.Text(id));
        // Painted explicitly, so the swatch is right whether or not the drop-down reports this
        // change.
        UpdateColorPreview();
    }

    public int? GetColorId() => IdChoices.Parse(_colorIdDropdown.Text);

    /// <summary>
    /// Apart from the empty choice, the options are the keys of _availableColors, so the lookup
    /// finds its colour. The empty choice clears the swatch.
    /// </summary>
    private void UpdateColorPreview() => _colorPreview.Color = GetColorId() is { } id ? _availableColors[id] : Color.Clear;
}
