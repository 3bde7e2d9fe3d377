using System.Text.RegularExpressions;

namespace Vestrel.Folivar.VisualEditor;

/// <summary>One drop-down for each colour type that has a palette.</summary>
internal sealed class ConfigureColorsControl(SceneObject root, VisualEditorData editorData)
{
    private static readonly Regex ColorFormat = new(@"^color_(?<type>\w+)_\{");

    private readonly CharacterLook _look = editorData.EditorState.Look;
    private readonly EntryList<ColorEntryView> _colorEntries = new(root.Query("colorsContainer"));

    /// <summary>The palette that a slot's ramps belong to: eyebrows, for one, take the hair's.</summary>
    public static string? GetSourceColorType(string? colorFormat) =>
        ColorFormat.Match(colorFormat ?? "") is { Success: true } match ? match.Groups["type"].Value.SnakeToPascalCase() : null;

    public void PopulateColorGradients()
    {
        _colorEntries.Clear();
        var itemTypes = editorData.LookConfig.Subcategories.SelectMany(subcategory => subcategory.ItemTypes);
        foreach (var slot in itemTypes.SelectMany(type => type.Slots))
        {
            if (slot.HasColor
                && _colorEntries.All(entry => entry.ColorType != slot.ColorType)
                && GetSourceColorType(slot.ColorFormat) is { } source
                && editorData.AssetCatalog.GetColors(source) is { Count: > 0 } colors)
            {
                _colorEntries.Add(new ColorEntryView(slot.ColorType, colors) { OnColorValueChanged = ColorValueChanged });
            }
        }
    }

    public void RefreshColorValues()
    {
        foreach (var entry in _colorEntries)
        {
            // A colour that only follows from another, as bare lips do from the skin, is in no palette and is no mistake.
            var id = _look.GetColor(entry.ColorType);
            entry.SetColorId(id is { } worn && !entry.Offers(worn) && IsDerived(entry.ColorType, worn) ? null : id);
        }
    }

    private bool IsDerived(string colorType, int id) =>
        editorData.ColorMapping.GetSourceColorTypes().Any(source => (editorData.AssetCatalog.GetColors(source) ?? [])
            .Any(color => editorData.ColorMapping.GetTargetColorId(source, color.Id, colorType) == id));

    private void ColorValueChanged(ColorEntryView entry)
    {
        if (entry.GetColorId() is { } id)
        {
            _look.SetColor(entry.ColorType, id);
        }
        else
        {
            _look.RemoveColor(entry.ColorType);
        }

        EventQueue.CallEvent(new CharacterLookUpdatedEvent(this));
    }
}
