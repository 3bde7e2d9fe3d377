namespace Vestrel.Engine;

/// <summary>The open list of a drop-down: over everything else, on a backdrop that closes it when clicked.</summary>
internal sealed class DropdownList
{
    private const int SortingOrder = 30_000;
    private const float EdgeWidth = 2;
    private const float RowHeightInLines = 1.7f;
    private const float TextInsetInLines = 0.5f;

    private readonly Dropdown _owner;
    private readonly Label _caption;
    private readonly Shape[] _rows;
    private readonly ScrollView _scroll;
    private readonly Button _backdrop;

    public DropdownList(Dropdown owner, Label caption)
    {
        (_owner, _caption) = (owner, caption);
        var root = Canvas.RootOf(owner) ?? throw new InvalidOperationException($"{owner} is not on a canvas.");
        _rows = [.. owner.Options.Select(Row)];
        var content = new SceneObject("Rows").Across(Anchor.Top, _rows.Length * RowHeight).With([.. _rows]);
        var viewport = new SceneObject("Viewport").Fill(EdgeWidth).Having(new RectClip()).With(content);
        var list = new Shape { Color = owner.Style.Edge }.On("List").With(viewport);
        _scroll = list.Add(new ScrollView(viewport, content) { Movement = ScrollMovement.Clamped, WheelStep = 2 * RowHeight });
        _backdrop = new HitArea().On("DropdownList").Fill().With(list).Add(new Button { Navigable = false, Colors = StateColors.Untinted, Decides = false });
        _backdrop.Add(new Canvas { OverridesSorting = true, SortingLayer = root.SortingLayer, SortingOrder = SortingOrder });
        _backdrop.Clicked.Add(owner.Close);
        _backdrop.Add(new KeysToOwner(owner));
        _backdrop.OnLayer(owner.SceneObject.Layer).SceneObject.SetParent(root);
        PlaceBesideOwner(list);
        Mark(owner.Index);

        // Keys go on choosing inside it while it is open, and come back to the drop-down as it closes.
        Layers.Open(new Layer(_backdrop.SceneObject) { OnEscape = owner.Close });
        EventSystem.Current?.Select(_backdrop.SceneObject);
    }

    private float RowHeight => _caption.FontSize * RowHeightInLines;

    public void Mark(int chosen)
    {
        foreach (var (index, row) in _rows.Index())
        {
            row.Color = index == chosen ? _owner.Style.ChosenRow : _owner.Style.Background;
        }

        if (chosen >= 0)
        {
            _scroll.Reveal(_rows[chosen]);
        }
    }

    public void Close()
    {
        // The keys that the open list held go back to the drop-down however it closed, a click on a row included, so that the arrows
        // go on choosing there.
        var heldKeys = EventSystem.Current is { } system && system.Selected == _backdrop.SceneObject;
        Layers.Close(_backdrop.SceneObject);
        _backdrop.SceneObject.Destroy();
        if (heldKeys)
        {
            EventSystem.Current!.Select(_owner.SceneObject);
        }
    }

    private Shape Row(string option, int index)
    {
        var text = new Label
        {
            Text = option,
            Font = _caption.Font,
            FontSize = _caption.FontSize,
            Color = _caption.Color,
            Alignment = Anchor.Left,
            Wrap = false,
        };
        var row = new Shape().On("Row").Across(Anchor.Top, RowHeight, y: -index * RowHeight).With(
            text.On("Text").Fill(Insets.Symmetric(_caption.FontSize * TextInsetInLines, 0)));
        row.Add(new Button { Navigable = false }).Clicked.Add(() => Pick(index));
        return row;
    }

    private void Pick(int index)
    {
        _owner.Close();
        _owner.Index = index;
    }

    /// <summary>Below the drop-down, or above it where there is more room and the list needs it.</summary>
    private void PlaceBesideOwner(SceneObject list)
    {
        var screen = _backdrop.SceneObject;
        var bounds = _owner.SceneObject.WorldBounds;
        var field = Rect.Between(screen.ToLocal(bounds.Min), screen.ToLocal(bounds.Max));
        var (below, above) = (field.Bottom - screen.Rect.Bottom, screen.Rect.Top - field.Top);
        var wanted = (Math.Min(_rows.Length, _owner.Style.MostRowsShown) * RowHeight) + (2 * EdgeWidth);
        var opensDown = wanted <= below || below >= above;
        list.PivotAt(opensDown ? Anchor.TopLeft : Anchor.BottomLeft).Size(field.Width, Math.Min(wanted, opensDown ? below : above));
        list.LocalPosition = new Vector3(field.Left, opensDown ? field.Bottom : field.Top, 0);
    }

    /// <summary>Hands the keys that reach the open list to the drop-down, which picks with the arrows and closes with Enter.</summary>
    private sealed class KeysToOwner(Dropdown owner) : Component, IKeyHandler
    {
        public bool OnKey(KeyStroke stroke) => owner.OnKey(stroke);
    }
}
