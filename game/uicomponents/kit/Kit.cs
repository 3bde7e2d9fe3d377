namespace Vestrel.Folivar.UIComponents;

/// <summary>The pieces that every screen is made of. Each comes on an object of its own, ready to be placed.</summary>
public static class Kit
{
    private const float MedallionSize = 184;

    private static readonly ShineMaterial Shine = new() { Brightness = 0.4f };

    /// <summary>An object that only holds others.</summary>
    public static SceneObject Group(string name) => new(name);

    /// <summary>A canvas over the whole screen, with a place of its own among the <see cref="SortingOrders"/>.</summary>
    public static Canvas Layer(string name, int sortingOrder) =>
        new Canvas { SortingOrder = sortingOrder, OverridesSorting = true }.On(name).Fill();

    /// <summary>Takes the spare room of its row or column.</summary>
    public static SceneObject Spacer() => Group("Spacer").Flexible();

    /// <summary>A group that can be faded as one.</summary>
    public static GraphicGroup Fader(string name, float alpha = 1) => new GraphicGroup { Alpha = alpha }.On(name);

    public static LocalizedText Label(TextStyle style, string text = "", string table = LocalizationTables.UI)
    {
        var label = style.Dress(new LocalizedText(table)).On("Label");
        label.SetText(text);
        return label;
    }

    /// <summary>A drawing that is always the same, fitted into a square.</summary>
    public static Image Icon(string address, float size) =>
        new Image { Sprite = Catalogue.Get<Sprite>(address), Fit = ImageFit.Contain, IsHitTarget = false }.On("Icon").Size(size);

    /// <summary>One of the white signs "glyph_...", in a colour.</summary>
    public static Image Glyph(string name, float size, Color? color = null)
    {
        var glyph = Icon($"glyph_{name}", size);
        glyph.Color = color ?? Palette.Paper;
        return glyph;
    }

    /// <summary>A picture that its view chooses by address; it shows nothing until then.</summary>
    public static AddressedImage Picture(string name, ImageFit fit = ImageFit.Contain, float radius = 0, string? address = null) =>
        new AddressedImage
        {
            Sprite = address is null ? null : Catalogue.Get<Sprite>(address),
            Fit = fit,
            Radius = radius,
            IsHitTarget = false,
        }.On(name);

    /// <summary>A flat rounded rectangle that lets the pointer through.</summary>
    public static Shape Plate(string name, Color color, Corners radius = default) =>
        new Shape { Color = color, Radius = radius, IsHitTarget = false }.On(name);

    public static Shape Disc(string name, Color color, float size) =>
        new Shape { Color = color, IsEllipse = true, IsHitTarget = false }.On(name).Size(size);

    /// <summary>Colours running from top to bottom, such as the fade of a picture into the night.</summary>
    public static Shape Fade(string name, params Color[] topToBottom) =>
        new Shape { Gradient = Gradient.Vertical(topToBottom), IsHitTarget = false }.On(name);

    /// <summary>A soft round light to put behind a prize.</summary>
    public static Shape Glow(Color color, float size) =>
        new Shape { Gradient = Gradient.Radial(color, color.WithAlpha(color.A * 0.3f), color.WithAlpha(0)), IsHitTarget = false }
            .On("Glow").Size(size);

    /// <summary>The night behind a whole screen. It stops the pointer.</summary>
    public static Shape Backdrop() =>
        new Shape { Gradient = Gradient.Linear(Anchor.Top, Anchor.Bottom, [Color.Hex(0x2B2456), Palette.Night], [0, 0.25f]) }
            .On("Backdrop").Fill();

    /// <summary>A dark panel or cell. It stops the pointer.</summary>
    public static Shape Panel(string name, float radius = Metrics.CellRadius) =>
        new Shape { Color = Palette.Dusk, Radius = radius, IsHitTarget = true }.On(name);

    /// <summary>A paper card on its lip. It stops the pointer.</summary>
    public static Shape Card(string name, float radius = Metrics.PopupRadius) =>
        new Shape
        {
            Color = Palette.Paper,
            Radius = radius,
            Shadow = new Shadow(Palette.PaperLip, new Vector2(0, -Metrics.Lip)),
            IsHitTarget = true,
        }.On(name);

    public static Shape Divider(Color? color = null) => Plate("Divider", color ?? Palette.Twilight, Metrics.Round).Size(0, 3);

    /// <summary>A button of the standard height. With no width it fills a column; in a row, make it flexible.</summary>
    public static PlateButton Button(
        string name, string text, ButtonLook? look = null, float width = 0, float height = Metrics.ButtonHeight)
    {
        var radius = MathF.Min(Metrics.CellRadius, height * 0.3f);
        var label = Label(TextStyle.Button.Sized(MathF.Min(TextStyle.Button.Size, height * 0.42f)), text);
        var lip = new Shape { Radius = radius, IsHitTarget = true }.On("Lip").Fill(new Insets(Top: Metrics.Lip, Bottom: -Metrics.Lip));
        var glint = Glint();
        var streaks = Streaks(height);
        var face = new Shape { Radius = radius, IsHitTarget = true }.On("Face").Fill().Row(gap: 18, padding: Insets.Symmetric(22, 6));

        return Group(name).Size(width, height).With(lip, face.With(streaks, glint, label.Flexible())).Add(
            new PlateButton(lip, face, glint, streaks, label, look ?? ButtonLook.Primary) { TargetGraphic = face, Colors = PressTint });
    }

    /// <summary>The light on a plate's top left corner.</summary>
    public static Shape Glint() =>
        Sliver("Glint", "M0 34Q2 2 50 0Q8 8 0 34Z", 50, 34, alpha: 0.6f).Place(Anchor.TopLeft, 14, -12).Size(50, 34);

    /// <summary>The two slanted bands of light across a gold plate.</summary>
    public static Shape Streaks(float height) =>
        Sliver("Streaks", "M50 0h46L46 120H0ZM110 0h14L74 120H60Z", 124, 120, alpha: 0.3f)
            .Place(Anchor.Center, x: 20).Size(height, height);

    /// <summary>A gold button with its price after the text.</summary>
    public static PlateButton PriceButton(string name, string text, PriceTag price, float width = 0, float height = Metrics.ButtonHeight)
    {
        var button = Button(name, text, ButtonLook.Premium, width, height);
        button.Face.With(price);
        return button;
    }

    public static PriceTag Price(string icon = "icon_gem", float height = 80)
    {
        var picture = Picture("Icon", address: icon).Size(height * 0.72f);
        var amount = Label(TextStyle.Count.Sized(height * 0.52f)).Named("Amount");
        amount.Wrap = false;
        return Plate("Price", Palette.Night, Metrics.Round).Size(0, height)
            .Row(gap: 10, padding: new Insets(Left: height / 5, Right: height / 3))
            .FitWidth().With(picture, amount).Add(new PriceTag(picture, amount));
    }

    /// <summary>
    /// A round button with a glyph; keys begin on one that shows a way back or out last, except in a layer, which it closes. Whether it
    /// decides is what its press does where it stands, whatever its glyph, so every site says so: a close that only closes keeps, a
    /// switch of a setting decides.
    /// </summary>
    public static VyrnButton RoundButton(
        string name, string glyph, bool decides, float size = 104, Color? color = null, Color? glyphColor = null)
    {
        var button = Tappable(new Shape { Color = color ?? Palette.Twilight, IsEllipse = true, HitMargin = 16 }.On(name).Size(size));
        button.FirstFocus = glyph is "back" or "close" or "home" ? FirstFocus.Last : FirstFocus.Usual;
        button.Decides = decides;
        return button.With(Glyph(glyph, size * 0.54f, glyphColor));
    }

    /// <summary>
    /// Sets <see cref="Control.Decides"/> in a chain: false for a control that leaves all as it was, since it only goes somewhere, shows
    /// something or scrolls. Every other control decides, and takes only a press that was aimed at it.
    /// </summary>
    public static T WithDecides<T>(this T control, bool decides) where T : Control
    {
        control.Decides = decides;
        return control;
    }

    /// <summary>
    /// Shows a control anew, for something else than it showed, such as an achievement's next tier in the place of the one claimed:
    /// neither the pointer's aim nor the ring that the last one had carries over, so that only a press aimed at what it shows now takes it.
    /// </summary>
    public static void ShowAnew(Control control, bool shown = true)
    {
        control.SceneObject.SetActive(false);
        control.SceneObject.SetActive(shown);
    }

    public static VyrnButton CloseButton(bool onPaper = true) => onPaper
        ? RoundButton("CloseButton", "close", decides: false, 76, Palette.Mist, Palette.Ink)
        : RoundButton("CloseButton", "close", decides: false, 96);

    /// <summary>Makes a button of any graphic, such as a cell's plate or a cover.</summary>
    public static VyrnButton Tappable(Graphic graphic)
    {
        graphic.IsHitTarget = true;
        return graphic.Add(new VyrnButton { TargetGraphic = graphic, Colors = PressTint });
    }

    /// <summary>Lets a band of light pass over a graphic, in step with all others that shine.</summary>
    public static T Shining<T>(T graphic) where T : Graphic
    {
        graphic.Material = Shine;
        return graphic.Having(new ShineSingleton(graphic) { LoopType = LoopKind.Restart });
    }

    /// <summary>A button that shows nothing of its own.</summary>
    public static VyrnButton TapArea(string name) => Tappable(new HitArea().On(name));

    /// <summary>
    /// A "Tap to continue" over all its parent: keys begin on it when it is shown, and the very key that brings the focus presses it. It
    /// only goes on, with what is shown, so a layer's keeps: reading on passes it.
    /// </summary>
    public static VyrnButton TapAnywhere(string name)
    {
        var button = TapArea(name).Fill();
        (button.Navigable, button.FirstFocus, button.Decides) = (false, FirstFocus.Page, false);
        return button;
    }

    /// <summary>A short word on a coloured plate, as wide as the word.</summary>
    public static Shape Tag(string text, Color? color = null) => Tag(Label(TextStyle.Badge, text), color);

    public static Shape Tag(Label label, Color? color = null)
    {
        label.Wrap = false;
        return Plate("Tag", color ?? Palette.Coral, Metrics.TagRadius).Size(0, 48).Row(padding: Insets.Symmetric(20, 0)).FitWidth()
            .With(label);
    }

    /// <summary>The coral dot that asks for attention, with a count or a sign in it.</summary>
    public static Shape Badge(Label? count = null) =>
        new Shape { Color = Palette.Coral, IsEllipse = true, Outline = new Outline(Palette.Night, 4), IsHitTarget = false }
            .On("Badge").Size(count is null ? 36 : 52).With(count?.Fill());

    public static Shape Tick(float size = 64) => Disc("Tick", Palette.Sea, size).With(Glyph("check", size * 0.56f, Color.White));

    /// <summary>An open ring that turns while something is awaited.</summary>
    public static Shape Spinner(float size, Color? color = null) =>
        new Shape
        {
            Path = new ShapePath("M50 6A44 44 0 1 1 6 50", 100, 100),
            IsFilled = false,
            Outline = new Outline(color ?? Palette.Lantern, 12),
            IsHitTarget = false,
        }.On("Spinner").Size(size).Having(new TweenSpin());

    public static Bar Bar(string name, float height = 28, Color? color = null, Color? track = null)
    {
        var fill = new BarFill { Color = color ?? Palette.Lantern, Kind = ImageKind.Filled, FillAmount = 0, IsHitTarget = false }
            .On("Fill").Fill();
        return Plate(name, track ?? Palette.Twilight, Metrics.Round).Size(0, height).With(fill).Add(new Bar(fill));
    }

    public static Toggle Toggle(string name)
    {
        var off = Plate("Off", Palette.Twilight, Metrics.Round).Fill().With(Disc("Knob", Palette.Haze, 54).Place(Anchor.Left, x: 7));
        var on = Plate("On", Palette.Sea, Metrics.Round).Fill().With(Disc("Knob", Color.White, 54).Place(Anchor.Right, x: -7));
        return new HitArea { HitMargin = 20 }.On(name).Size(124, 68).With(off, on).Add(new Toggle(on, off));
    }

    public static Slider Slider(string name, float width = 0)
    {
        var fill = Plate("Fill", Palette.Coral, Metrics.Round).Fill();
        var handle = new Shape { IsEllipse = true, Shadow = new Shadow(Palette.CoralLip, new Vector2(0, -5)) }.On("Handle").Size(64)
            .With(Disc("Dot", Palette.Coral, 22));

        return new HitArea().On(name).Size(width, 88)
            .With(Plate("Track", Palette.Twilight, Metrics.Round).Across(Anchor.Center, 18, margin: 32).With(fill, handle))
            .Add(new Slider(fill, handle));
    }

    /// <summary>A line to type in, for a paper card.</summary>
    public static TextField TextField(string name, string placeholder = "")
    {
        var text = TextStyle.Strong.Sized(48).OnPaper.Left.Dress(new Label()).On("Text").Fill();
        var hint = Label(TextStyle.Body.Sized(48).OnPaper.Left, placeholder).Fill();
        return new Shape { Color = Palette.Mist, Radius = Metrics.CoverRadius }.On(name).Size(0, 112)
            .With(new RectClip().On("Viewport").Fill(Insets.Symmetric(32, 8)).With(hint, text))
            .Add(new TextField(text, hint) { Colors = StateColors.Untinted });
    }

    /// <summary>A clipped view that scrolls its content, which hangs from the top and is as wide as the view.</summary>
    public static ScrollView VerticalScroll(string name, SceneObject content) =>
        Scroll(name, content.Across(Anchor.Top, content.Height), horizontal: false);

    /// <summary>The same sideways: the content starts at the left and is as high as the view.</summary>
    public static ScrollView HorizontalScroll(string name, SceneObject content) =>
        Scroll(name, content.PivotAt(Anchor.Left).Span(Anchor.BottomLeft, Anchor.TopLeft), horizontal: true);

    /// <summary>The dark strip that tabs sit in, side by side.</summary>
    public static Shape TabStrip(string name) => Panel(name).Size(0, 104).Row(gap: 6, padding: 10);

    /// <summary>The two faces of a tab; its button shows one of them.</summary>
    public static (Shape Selected, SceneObject Unselected) TabFaces(string text, string table = LocalizationTables.UI) => (
        Plate("Selected", Palette.Coral, Metrics.CoverRadius).Fill().With(Label(TextStyle.Button.Sized(40), text, table).Fill(8)),
        Group("Unselected").Fill().With(Label(TextStyle.Button.Sized(40).In(Palette.Haze), text, table).Fill(8)));

    /// <summary>A paper card in the middle of a dimmed screen, with a title and, if given, an emblem on a medallion.</summary>
    public static PopupFrame Popup(
        string name, string title = "", string? emblem = null, bool closeButton = true, float width = Metrics.PopupWidth)
    {
        var dimming = new Shape { Color = Palette.Dim }.On(PopupFrame.BackdropName).Fill();
        var backdrop = dimming.Having(new PopupBackdrop(dimming)).Add(new VyrnButton { Colors = StateColors.Untinted, Navigable = false, Decides = false });
        var picture = emblem is null ? null : Picture("Emblem", address: emblem).Size(112);
        var close = closeButton ? CloseButton().Place(Anchor.TopRight, -28, -28).IgnoreLayout() : null;
        var heading = Label(TextStyle.Title.OnPaper, title).Named("Title").Size(width - 240, 0);
        var card = Card(PopupFrame.CardName).Size(width, 0).FitHeight()
            .Column(gap: 32, padding: new Insets(Metrics.Margin, picture is null ? 64 : 120, Metrics.Margin, 56))
            .With(picture is null ? null : Medallion(picture), heading, close);

        return new PopupFrame(Fader(name).Fill().With(backdrop, card), backdrop, card, heading, close, picture);
    }

    /// <summary>What a popup says under its title.</summary>
    public static LocalizedText Message(string text = "", string table = LocalizationTables.UI) =>
        Label(TextStyle.Body.OnPaper.Sized(42), text, table).Named("Message");

    /// <summary>A whole screen of night, with a back button and a title over its body.</summary>
    public static PageFrame Page(string name, string title = "")
    {
        var back = RoundButton("BackButton", "back", decides: false).Place(Anchor.Left, x: Metrics.Margin);
        var heading = Label(TextStyle.Title, title).Named("Title").Fill(Insets.Symmetric(180, 40));
        var header = Group("Header").Across(Anchor.Top, PageFrame.HeaderHeight).With(heading, back);
        var body = Group("Body").Fill(new Insets(Top: PageFrame.HeaderHeight));

        return new PageFrame(Fader(name).Fill().With(Backdrop(), body, header), header, heading, back, body);
    }

    /// <summary>Buttons side by side, sharing the width.</summary>
    public static SceneObject ButtonRow(params PlateButton[] buttons) =>
        Group("Buttons").Size(0, Metrics.ButtonHeight + 16).Row(Metrics.Gap, align: Anchor.Bottom)
            .With([.. buttons.Select(button => button.Flexible())]);

    private static StateColors PressTint { get; } =
        new() { Highlighted = new Color(0.96f, 0.96f, 0.96f), Pressed = new Color(0.88f, 0.88f, 0.88f), Disabled = Color.White };

    private static Shape Medallion(Image picture) =>
        Disc("Medallion", Palette.Paper, MedallionSize).Place(Anchor.Top, y: MedallionSize / 2).IgnoreLayout().With(
            Disc("Well", Palette.Dusk, MedallionSize - 28),
            picture,
            Glyph("sparkle", 40, Palette.Lantern).At(-112, 56),
            Glyph("sparkle", 28, Palette.Lantern).At(114, 38));

    private static Shape Sliver(string name, string path, float width, float height, float alpha) =>
        new Shape { Path = new ShapePath(path, width, height), Alpha = alpha, IsHitTarget = false }.On(name).IgnoreLayout();

    private static ScrollView Scroll(string name, SceneObject content, bool horizontal)
    {
        var viewport = new HitArea().On(name).Having(new RectClip()).With(content);
        return viewport.Add(new ScrollView(viewport, content) { Horizontal = horizontal, Vertical = !horizontal });
    }
}
