/*
 * Builds the editor's controls from engine shapes, labels and behaviours, coloured and sized by
 * Theme. The small builders feed the larger ones: Text goes into buttons, fields and tabs, while
 * Stack and Line carry sections and captioned rows. Interactive widgets follow one pattern, in
 * which a named shape or hit area is laid out with its children first and the behaviour is then
 * added to it. The names matter, because panels find their widgets by querying for them.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>The engine's widgets, dressed for the editor.</summary>
internal static class Widgets
{
    private const float FieldLabelWidth = 110;
    /// <summary>
    /// Keeps text clear of the left and right edges of drop-downs and text fields, and sets the
    /// chevron equally far from the right edge.
    /// </summary>
    private const float TextInset = 10;

    private static readonly ShapePath Chevron = new("M0 0L5 5L10 0", 10, 5);
    private static readonly ShapePath Tick = new("M0 4L3.5 7.5L10 0", 10, 7.5f);

    /// <summary>
    /// A label is no hit target, so a click on a caption goes to the control underneath it.
    /// </summary>
    public static Label Text(string text, string name = "label") =>
        new Label { Text = text, FontSize = Theme.TextSize, Color = Theme.Text, Alignment = Anchor.Left, Wrap = false, IsHitTarget = false }
            .On(name);

    /// <summary>Small, quiet text that wraps.</summary>
    public static Label Note(string text, string name = "note", Color? color = null) => new Label
    {
        Text = text,
        FontSize = Theme.SmallTextSize,
        Color = color ?? Theme.Quiet,
        Alignment = Anchor.TopLeft,
        LineSpacing = 1.4f,
        IsHitTarget = false,
    }.On(name);

    public static Label Title(string text, float size = 19) =>
        new Label { Text = text, Font = Font.BodyBold, FontSize = size, Color = Theme.Text, Alignment = Anchor.Left, Wrap = false }
            .On("title");

    /// <summary>
    /// IgnoreLayout keeps the line out of its parent's row or column, so it stays pinned to the
    /// bottom edge and takes no space from the siblings.
    /// </summary>
    public static Shape Rule() => new Shape { Color = Theme.Line }.On("rule").Across(Anchor.Bottom, height: 1).IgnoreLayout();

    public static SceneObject Stack(string name, params ReadOnlySpan<ISceneMember?> rows) =>
        new SceneObject(name).Column(Theme.Gap, align: Anchor.TopLeft).With(rows);

    public static SceneObject Line(params ReadOnlySpan<ISceneMember?> cells) =>
        new SceneObject("line").Size(0, Theme.RowHeight).Row(Theme.Gap, align: Anchor.Left).With(cells);

    /// <summary>Rows under a ruled heading.</summary>
    public static SceneObject Section(string heading, params ReadOnlySpan<ISceneMember?> rows) =>
        Stack(heading, Title(heading, Theme.TextSize).Size(0, Theme.RowHeight).With(Rule())).With(rows);

    /// <summary>A caption and a control that takes the rest of the line.</summary>
    public static SceneObject Field(string caption, Component control, ISceneMember? trailing = null) =>
        Line(Text(caption).Size(FieldLabelWidth, 0), control.Flexible(), trailing);

    /// <summary>A panel docked to the left or the right of the stage.</summary>
    public static Shape Dock(string name, Vector2 side, params ReadOnlySpan<ISceneMember?> sections) =>
        new Shape { Color = Theme.Panel }.On(name)
            .Span(side with { Y = 0 }, side with { Y = 1 })
            .PivotAt(side)
            .Size(side == Anchor.Left ? Theme.LeftPanelWidth : Theme.RightPanelWidth, 0)
            .Column(Theme.Padding, new Insets(Theme.Padding, Theme.Gap, Theme.Padding, Theme.Padding), Anchor.TopLeft)
            .With(sections);

    /// <summary>
    /// The caption fills the plate and is centred there, overriding the left alignment that Text
    /// gives. The plate carries the name, so a query for the name reaches the button and not its
    /// label.
    /// </summary>
    public static Button Button(string name, string caption, float width = 0, bool isMain = false)
    {
        var label = Text(caption).Fill();
        label.Alignment = Anchor.Center;
        var plate = new Shape { Radius = Theme.Radius }.On(name).Size(width, Theme.RowHeight).With(label);
        return plate.Add(new Button { Colors = Theme.States(isMain ? Theme.Accent : Theme.Raised) });
    }

    /// <summary>
    /// The caption label is handed to the Dropdown, which shows the chosen option in it; it starts
    /// empty because the options are offered later by the panel that owns the list.
    /// </summary>
    public static Dropdown Dropdown(string name)
    {
        var caption = Text("", "caption").Fill(Insets.Symmetric(TextInset, 0));
        var box = new Shape { Radius = Theme.Radius }.On(name).With(
            caption,
            Stroke(Chevron, Theme.Quiet).Place(Anchor.Right, x: -TextInset));
        var dropdown = box.Add(new Dropdown(caption)
        {
            Colors = Theme.States(Theme.Well),
            Style = new DropdownStyle { Background = Theme.Raised, Edge = Theme.Line, ChosenRow = Theme.Accent, MostRowsShown = 18 },
        });
        return dropdown.Having(new DropdownArrowKeys(dropdown));
    }

    public static Toggle Checkbox(string name, bool isOn, string? caption = null)
    {
        const float Side = 18;
        var tick = Stroke(Tick, Theme.AccentLight);
        var box = new Shape { Radius = Theme.Radius - 1 }.On("box").Size(Side).With(tick);
        // The hit area spans box and caption, so a click on the words toggles too. Without a
        // caption it shrinks to the 18 units of the box.
        var area = new HitArea().On(name).Size(caption is null ? Side : 0, Theme.RowHeight).Row(Theme.Gap, align: Anchor.Left).With(
            box,
            caption is null ? null : Text(caption));
        // The toggle sits on the area, but its state colours go to the box, and the tick is the
        // part that shows whether it is on.
        var toggle = area.Add(new Toggle(tick) { TargetGraphic = box, Colors = Theme.States(Theme.Well) });
        // Set silently, so that giving the box its first state does not count as a change.
        toggle.SetSilently(isOn);
        return toggle;
    }

    /// <summary>
    /// Text and placeholder share one clipped, inset rectangle, so a long entry is cut at the inset
    /// and does not run over the frame.
    /// </summary>
    public static TextField TextField(string name, string example)
    {
        var text = Text("", "text").Fill();
        var placeholder = Text(example, "placeholder").Fill();
        placeholder.Color = Theme.Quiet.WithAlpha(0.6f);
        // The outline is white so that Color alone decides the tint; the style class below
        // recolours the frame by setting just that.
        var frame = new Shape { IsFilled = false, Radius = Theme.Radius, Outline = new(Color.White, 1), Color = Theme.Line }
            .On("frame").Fill();
        var box = new Shape { Radius = Theme.Radius }.On(name).Size(0, Theme.RowHeight).With(
            frame,
            new RectClip().On("clip").Fill(Insets.Symmetric(TextInset, 0)).With(placeholder, text));
        // Putting the error class on the box turns the frame to the error colour, and taking it
        // off brings back the normal line.
        return box.Add(new TextField(text, placeholder) { Colors = Theme.States(Theme.Well) }).Having(
            new StyleClass(SetProjectPathPopup.InputErrorClass, isWrong => frame.Color = isWrong ? Theme.Error : Theme.Line));
    }

    /// <summary>
    /// The header is named after its page, so a page "itemsTab" gets "itemsTabHeader". The
    /// active-header class switches the label's colour and the mark together, so the two cannot
    /// disagree about which tab is open.
    /// </summary>
    public static Tab Tab(string title, SceneObject page)
    {
        var label = Text(title);
        label.Font = Font.BodyBold;
        var mark = new Shape { Color = Theme.AccentLight }.On("mark").Across(Anchor.Bottom, height: 2).IgnoreLayout();
        var header = new Shape().On(page.Name + "Header").Row(padding: Insets.Symmetric(14, 0)).With(label, mark);
        header.Add(new StyleClass(TabView.ActiveHeaderClass, isActive =>
            (label.Color, mark.Enabled) = (isActive ? Theme.Text : Theme.Quiet, isActive)));
        // The fully transparent base colour lets the panel behind the header show through.
        return new Tab(header.Add(new Button { Navigable = false, Colors = Theme.States(Color.White.WithAlpha(0)) }), page);
    }

    public static SceneObject Headers(IEnumerable<Tab> tabs) =>
        new SceneObject("headers").Row(align: Anchor.Left).With([.. tabs.Select(tab => tab.Header)]);

    /// <summary>A row of headers over the page that is open.</summary>
    public static SceneObject Tabs(string name, params Tab[] tabs)
    {
        // The rule runs under the whole bar, while the headers are laid over it in a row of their
        // own.
        var headers = new SceneObject("tabBar").Size(0, 38).With(Rule(), Headers(tabs).Fill());
        // The pages are stacked in one column under the bar, and the TabView gets the same tabs in
        // the same order. It sits on the stack, so a query for the given name finds it.
        return Stack(name, headers).With([.. tabs.Select(tab => tab.Page)]).Having(new TabView(tabs));
    }

    /// <summary>
    /// Takes its size from the path's own box, so a chevron of 10 by 5 is drawn without stretching.
    /// </summary>
    private static Shape Stroke(ShapePath path, Color color) =>
        new Shape { Path = path, IsFilled = false, Outline = new(Color.White, 2), Color = color }
            .On("glyph").Size(path.Size.X, path.Size.Y);
}
