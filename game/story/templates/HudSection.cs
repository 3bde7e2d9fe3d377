/*
 * Builds the full-screen page that takes taps, the ring that fills during a hold, and the bar
 * along the top, and wires their clicks to controllers. It needs the finished flow controller,
 * which the skip ring, the progress bar and the HUD read from. The page button is shared: the tap
 * controller sits on it, and the HUD controller receives it too. The tap controller is returned
 * because the item showcase forwards its own taps to it.
 */
using Vestrel.Folivar.Sound;

namespace Vestrel.Folivar.Story;

/// <summary>What the reader touches: the page itself, the ring of a hold, and the HUD over the comic.</summary>
internal static class HudSection
{
    private const float ButtonSize = 104;
    /// <summary>
    /// Distance between the centres of neighbouring switches; at 88 units each, they stand 28
    /// apart.
    /// </summary>
    private const float SwitchPitch = 116;

    public static TapConversationController Build(SharedAssets shared, Stage stage, InterfaceRoot ui, ConversationFlowController flow)
    {
        // The page is a button only in order to receive taps: it makes no click sound, and key
        // navigation passes it by.
        var page = new HitArea().On("Page").Fill()
            .Add(new VyrnButton { PlaySoundOnClick = false, Navigable = false, FirstFocus = FirstFocus.Page });
        // HoldToSkip runs first, as an argument, so the ring is in the interface before the tap
        // controller that drives skipping exists.
        var taps = page.Add(new TapConversationController(HoldToSkip(shared, stage, ui, flow), page));

        // Under the bubbles, whose choices come first.
        stage.Canvas("TapArea", StageLayers.Effects, sortingOrder: 3).With(page);
        // The HUD comes after the page because its controller takes the page's button.
        ui.TopHud.With(TopHud(shared, flow, page));
        return taps;
    }

    /// <summary>
    /// Only the controller goes on the stage; the ring itself belongs to the interface's content.
    /// </summary>
    private static SkipProgressController HoldToSkip(SharedAssets shared, Stage stage, InterfaceRoot ui, ConversationFlowController flow)
    {
        // Fill and track use the same icon at the same size, so the coloured arc runs exactly
        // along the dark one. At 200 in a well of 232, they leave a rim of 16 all round.
        var fill = Kit.Icon("skip_ring", 200);
        (fill.Kind, fill.FillDirection, fill.Color) = (ImageKind.Filled, FillDirection.Clockwise, Palette.Lantern);
        var track = Kit.Icon("skip_ring", 200);
        track.Color = Palette.Twilight;

        // The ring starts inactive and is handed to the skip controller together with its fill.
        var ring = Kit.Fader("SkipRing").Place(Anchor.Bottom, y: 230).Size(232).Inactive()
            .With(Kit.Disc("Well", Palette.Night.WithAlpha(0.9f), 232), track, fill, Kit.Glyph("fast_forward", 92));
        ui.Content.With(ring);
        return stage.Add(new SkipProgressController(flow, shared.Reading, ring, fill));
    }

    private static GraphicGroup TopHud(SharedAssets shared, ConversationFlowController flow, VyrnButton page)
    {
        // Home ends the reading, which the player's place in the story keeps: it decides, so that a reader's keys or taps that reach
        // it never leave the episode unaimed, and Space and Enter alike press it once the ring has rested there.
        var (home, close) = (RoundButton("HomeButton", "home", decides: true), RoundButton("XButton", "close", decides: false));
        // The close button starts inactive, and the HUD controller gets its group rather than the
        // button, so the click has to be connected separately below.
        var closeGroup = close.Inactive().Add(new GraphicGroup());
        var settings = QuickSettings(shared);

        // A price is on screen for as long as its choice waits, and so is the balance.
        var currencies = CurrencyBarTemplate.BuildForReading(shared).Size(0, CurrencyBarTemplate.Height)
            .Having(new GraphicGroup { IgnoresParents = true });

        var hud = Kit.Fader("ReadingHud").Across(Anchor.Top, ButtonSize, y: -70, margin: -ConversationTopHudController.ResourcesLeftPositionX)
            .Row(gap: 20).With(home, close, Progress(flow).Flexible(), currencies, settings);
        // The controller takes the finished parts of the bar, so it is added after them, and only
        // then can the clicks be connected to its handlers.
        var controller = hud.Add(new ConversationTopHudController(hud, page, settings, home, closeGroup));
        home.Clicked.Add(hud.Add(new HomeButtonController(shared.GameSystems) { Button = home }).HomeButtonClicked);
        close.Clicked.Add(controller.XButtonClicked);
        settings.OnInteraction.Add(controller.OnAcceptingTouchAreaClicked);
        return hud;
    }

    private static VyrnButton RoundButton(string name, string glyph, bool decides)
    {
        var button = Kit.RoundButton(name, glyph, decides, ButtonSize, Palette.Night);
        button.FirstFocus = FirstFocus.Never;   // both leave the story
        button.SceneObject.Require<Shape>().Outline = new Outline(Palette.Twilight, 4);
        return button;
    }

    private static ConversationProgressView Progress(ConversationFlowController flow)
    {
        // The star hangs on the right edge of the fill, so it travels with that edge as the
        // progress view changes the fill.
        var star = Kit.Glyph("sparkle", 64).Span(Anchor.Right, Anchor.Right).Size(64);
        var fill = Kit.Fade("Fill", Palette.LanternLight, Palette.Lantern, Palette.Lantern).Fill().With(star);
        fill.Radius = Metrics.Round;

        // The star overhangs both ends of the bar.
        var bar = Kit.Plate("Bar", Palette.Night, Metrics.Round).Fill(new Insets(Left: 8, Right: 20))
            .With(Kit.Plate("Track", Palette.Twilight, Metrics.Round).Fill(8).With(fill));
        return Kit.Group("Progress").Size(0, 36).With(bar).Add(new ConversationProgressView(flow, fill));
    }

    /// <summary>
    /// The panel is one button plus three rows high: 104 + 3 x 116 = 452. The switches are 88 wide
    /// in a panel of 104, which leaves 8 on either side.
    /// </summary>
    private static QuickSettingsView QuickSettings(SharedAssets shared)
    {
        var (music, sound, vibration) = (Switch("Music", "music", row: 1), Switch("Sound", "sound", row: 2), Switch("Vibration", "vibration", row: 3));
        var dropdown = Kit.Plate("Dropdown", Palette.Night, Metrics.Round).Place(Anchor.Top).Size(ButtonSize, ButtonSize + (3 * SwitchPitch));
        var button = RoundButton("SettingsButton", "settings", decides: false);
        var root = Kit.Group("QuickSettings").Size(ButtonSize).With(dropdown, music, sound, vibration, button);
        var view = root.Add(
            new QuickSettingsView(shared.PlayerState, root.Add(new AudioSettingsController(shared.PlayerState)), dropdown, button, music, sound, vibration));

        // Connected last, because the handlers belong to the view, which itself needs the
        // switches.
        music.OnToggle.Add(view.ToggleMusic);
        sound.OnToggle.Add(view.ToggleSound);
        vibration.OnToggle.Add(view.ToggleVibration);
        return view;
    }

    /// <summary>
    /// Row counts down from the settings button, which holds row 0: row 2 lies 232 below it.
    /// Changing the number of rows also means changing the panel's height.
    /// </summary>
    private static QuickSettingsButtonController Switch(string name, string glyph, int row)
    {
        var crossOut = Kit.Plate("CrossOut", Palette.Coral, Metrics.Round).Size(78, 11).Rotated(45);
        var button = Kit.RoundButton(name + "Button", glyph, decides: true, 88).At(0, -row * SwitchPitch).With(crossOut);
        return button.Add(new QuickSettingsButtonController(button, button.Add(new GraphicGroup()), crossOut));
    }
}
