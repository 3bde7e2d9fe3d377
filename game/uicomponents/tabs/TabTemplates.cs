/*
 * Builds tab buttons, plain or lockable, whose selected face is faded in and out by two clips. The
 * clips find that face by the name in PlateName, so a button that plays them needs a child of that
 * name. A feature's own button class comes in through a delegate that receives the label and the
 * padlock.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>Tab buttons for a <see cref="Kit.TabStrip"/>.</summary>
public static class TabTemplates
{
    private const string PlateName = "Selected";
    private const float SwitchSeconds = 0.15f;

    public static TabButton Tab(MenuWithTabsView tabs, int index, string text)
    {
        var (selected, unselected) = Kit.TabFaces(text);
        // The selected face starts at alpha 0, so the tab looks unselected until its clip plays.
        return Button(text).With(unselected, selected.Having(new GraphicGroup { Alpha = 0 }))
            .Add(new TabButton(tabs, index) { SelectedAnimationClip = Selected(), UnselectedAnimationClip = Unselected() });
    }

    /// <param name="create">Makes the feature's own button from the label and the lock; give it the two clips below.</param>
    public static T LockableTab<T>(string text, Func<LocalizedText, Graphic, T> create)
        where T : LockableTabButton
    {
        var label = Kit.Label(TextStyle.Button.Sized(40), text);
        var padlock = Kit.Glyph("lock", 40, Palette.Haze).Inactive();
        var plate = Kit.Plate(PlateName, Palette.Coral, Metrics.CoverRadius).Fill().Having(new GraphicGroup { Alpha = 0 });

        // The label and padlock in the caption are the ones given to create, so the button changes
        // what is on screen.
        return Button(text).With(plate, Kit.Group("Caption").Fill(8).Row(gap: 10).With(padlock, label)).Add(create(label, padlock));
    }

    /// <summary>
    /// The controller is a behaviour too, so it is put on the tab's object besides being referred
    /// to by the button.
    /// </summary>
    public static LockableTabButton LockableTab(MenuWithTabsView tabs, int index, string text, LockTabButtonController whenLocked) =>
        LockableTab(text, (label, padlock) => new LockableTabButton(tabs, index, label, padlock)
        {
            SelectedAnimationClip = Selected(),
            UnselectedAnimationClip = Unselected(),
            LockTabButtonController = whenLocked,
        }).Having(whenLocked);

    /// <summary>
    /// OutBack carries the scale a little past 1 before it settles, while the alpha rises evenly
    /// paced with it over the same 0.15 seconds.
    /// </summary>
    public static Clip Selected() => new Clip(nameof(Selected))
        .Alpha(Curve.From(0).To(1, at: SwitchSeconds), PlateName)
        .Scale(Curve.From(0.9f).To(1, at: SwitchSeconds, Ease.OutBack), PlateName);

    public static Clip Unselected() => new Clip(nameof(Unselected)).Alpha(Curve.From(1).To(0, at: SwitchSeconds), PlateName);

    private static VyrnButton Button(string text) => Kit.TapArea(text + "Tab").WithDecides(false).Flexible();
}
