namespace Vestrel.Folivar.UIComponents;

/// <summary>The small widgets in the kit's look, wired and ready to be placed.</summary>
public static class WidgetTemplates
{
    public static readonly Vector2 RewardSize = new(240, 270);

    private const float TipHeight = 24;

    /// <summary>A dark cell, for paper and for the night alike.</summary>
    public static RewardView Reward()
    {
        var icon = Kit.Picture("Icon").Size(160).At(0, 32);
        var amount = Kit.Label(TextStyle.Heading).Across(Anchor.Bottom, 64, y: 16, margin: 12);

        return Kit.Plate("Reward", Palette.Dusk, Metrics.CellRadius).Size(RewardSize.X, RewardSize.Y)
            .With(Kit.Glow(Palette.Lantern.WithAlpha(0.45f), 220).At(0, 28), icon, amount)
            .Add(new RewardView(amount, icon));
    }

    public static ToastView Toast()
    {
        var text = Kit.Label(TextStyle.Strong.OnPaper.Left);
        var pill = Kit.Plate("Toast", Palette.Paper, Metrics.PopupRadius).Row(gap: 22, padding: new Insets(24, 24, 48, 24))
            .FitWidth(max: Metrics.ContentWidth).FitHeight()
            .With(Kit.Disc("Sign", Palette.Sea, 64).With(Kit.Glyph("info", 44, Color.White)), text);
        pill.Shadow = new Shadow(Palette.Night.WithAlpha(0.6f), new Vector2(0, -8), Blur: 32);

        return pill.Having(new ToastMessage(text)).Add(new ToastView(Clips.SlideInAndOut(seconds: 2.4f)));
    }

    /// <summary>Inactive until it is shown. Give it a point when showing it, or place its lower edge over what it explains.</summary>
    public static TextTooltip Tooltip(float width = 620, string table = LocalizationTables.UI)
    {
        var label = Kit.Label(TextStyle.Strong.OnPaper.Sized(36), table: table).Size(width - 72, 120);
        label.MinFontSize = null;
        var bubble = Kit.Plate("Bubble", Palette.Paper, Metrics.CellRadius).Size(width, 152).With(label);
        bubble.Shadow = new Shadow(Palette.Night.WithAlpha(0.55f), new Vector2(0, -6), Blur: 24);
        var (tip, tipTop) = (Tip("M0 0H56L28 26Z").Place(Anchor.Bottom), Tip("M0 26H56L28 0Z").Place(Anchor.Top));
        var root = Kit.Group("Tooltip").Size(width, 152 + 2 * TipHeight).PivotAt(Anchor.Bottom).IgnoreLayout().With(bubble, tip, tipTop);

        return root.Inactive().Add(new TextTooltip(root, root, bubble, label, tip, tipTop));
    }

    /// <summary>Off until <see cref="AnimatedToggle.InitToggle"/> says otherwise.</summary>
    public static AnimatedToggle Switch(string name)
    {
        var on = Kit.Plate("On", Palette.Sea, Metrics.Round).Fill();
        var off = Kit.Plate("Off", Palette.Twilight, Metrics.Round).Fill();
        var knob = Kit.Disc("Knob", Color.White, 54);
        var button = Kit.Tappable(new HitArea { HitMargin = 20 }.On(name)).Size(124, 68)
            .With(off, on, Kit.Group("Track").Size(56, 0).With(knob));

        var toggle = button.Add(new AnimatedToggle(button, on, off, knob));
        toggle.InitToggle(isOn: false);
        return toggle;
    }

    /// <summary>The kit's bar, for progress that is animated and listened to.</summary>
    public static SlicedImageProgressBarController ProgressBar(string name, float height = 28, Color? color = null, Color? track = null)
    {
        var fill = new BarFill { Color = color ?? Palette.Lantern, IsHitTarget = false }.On("Fill").Place(Anchor.Left).Size(0, height);
        var bar = Kit.Plate(name, track ?? Palette.Twilight, Metrics.Round).Size(0, height).With(fill);
        return bar.Add(new SlicedImageProgressBarController(fill, bar));
    }

    public static SelectableDotHolderView Dots()
    {
        var holder = Kit.Group("Dots").Size(0, 48);
        return holder.Add(new SelectableDotHolderView(holder, Template.Of(Dot)) { DotSpacing = 48 });
    }

    /// <summary>A clipped view whose items are swiped sideways; an upright drag goes to the list that it is in.</summary>
    public static HorizontalCarouselView Carousel(string name, float radius = 48)
    {
        var items = Kit.Group("Items").Fill();
        var carousel = new HitArea().On(name).Having(new RectClip { Radius = radius }).With(items).Add(new HorizontalCarouselView(items));
        return carousel.Having(new NestedSwipeController { OnDragEnd = carousel.HandleSwipe });
    }

    private static SelectableDotView Dot()
    {
        var dot = new Shape { Color = Palette.Lantern, IsEllipse = true, HitMargin = 14 }.On("Dot")
            .Place(Anchor.Left).PivotAt(Anchor.Center).Size(22);
        // It only turns the carousel; keys begin on what the screen is for, or on its way back, rather than on a dot.
        var button = Kit.Tappable(dot).WithDecides(false);
        button.FirstFocus = FirstFocus.Last;
        return dot.Add(new SelectableDotView(button, dot));
    }

    private static Shape Tip(string path) =>
        new Shape { Path = new ShapePath(path, 56, 26), Color = Palette.Paper, IsHitTarget = false }.On("Tip").Size(56, TipHeight + 2);
}
