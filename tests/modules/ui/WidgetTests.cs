/*
 * Checks the smaller widgets one by one: toasts, HUD groups, popups, timers, progress bars, the
 * touch overlay, lifted targets, async sprites, pointers and the tap-to-continue screen. Each test
 * builds its own little scene, shows it, and moves time on with Run or Step before it asserts.
 * Where a widget is meant to complain, ExpectWarning names the warning that the test provokes.
 */
namespace Vestrel.UI.Tests;

public sealed class WidgetTests : ScreenTest
{
    [Fact]
    public void Toasts_too_close_together_are_dropped_and_the_others_live_for_their_clip()
    {
        var layer = new ToastLayer().On("Toasts").Fill();
        var toast = Template.Of(() =>
        {
            var label = new Label().On("Toast");
            return label.Having(new ToastMessage(label)).Add(new ToastView(new Clip().Lasting(2)));
        });
        Show(new UIController(new VyrnBehaviourContainer()).On("UI").Fill().With(layer).Having(new ToastController(toast, layer)));
        EventQueue.CallEvent(new ShowToastEvent(this, "one"));
        EventQueue.CallEvent(new ShowToastEvent(this, "two"));
        Run(0.5);
        EventQueue.CallEvent(new ShowToastEvent(this, "three"));
        Run(0.5);
        // "two" comes at the same moment as "one" and is dropped, while "three", half a second
        // later, is far enough away to be shown.
        Assert.Equal(["one", "three"], Scenes.FindAll<Label>().Select(label => label.Text));

        // Now 2.3 s have passed since "one", more than its clip of 2 s, but only 1.8 s since
        // "three".
        Run(1.3);
        Assert.Equal(["three"], Scenes.FindAll<Label>().Select(label => label.Text));
    }

    [Fact]
    public void A_hud_group_is_toggled_together_in_spite_of_an_unknown_name()
    {
        var layer = new HudLayer().On("Hud").With(new HudView { HudGroup = "top" }.On("Gems"), new HudView().On("Back"));
        Show(new UIController(new VyrnBehaviourContainer()).On("UI").With(layer));
        // No view is called Nothing, so toggling the group warns about it, yet must still close
        // Gems. Back belongs to no group and stays open.
        layer.AddViewToHudGroup("top", "Nothing");
        layer.ToggleHudGroup("top", open: false);
        Step(2);

        ExpectWarning("Trying to toggle a non-existing view Nothing.");
        Assert.Equal((false, true), (layer.IsViewOpen("Gems"), layer.IsViewOpen("Back")));
    }

    [Theory]
    [InlineData(null, GenericPopupExitAction.Confirm, "confirm exit")]
    [InlineData("No", GenericPopupExitAction.Confirm, "confirm exit")]
    [InlineData("No", GenericPopupExitAction.Cancel, "cancel exit")]
    [InlineData("No", GenericPopupExitAction.NoAction, "exit")]
    public void A_tap_beside_a_popup_means_its_exit_action(string? cancelLabel, GenericPopupExitAction exitAction, string expected)
    {
        static GenericPopupButton Choice() => new(new Label().On("Label"), new Button().On("Button"));
        var (one, two, happened) = (new SceneObject("One"), new SceneObject("Two"), new List<string>());
        var popup = new GenericPopupView(new Label().On("Title"), new Label().On("Text"), one, two, Choice(), Choice(), Choice(), new("Dim"));
        popup.OnMenuExitRequested += _ => happened.Add("exit");
        popup.Init("Title", "Text", "Yes", () => happened.Add("confirm"), cancelLabel, () => happened.Add("cancel"), exitAction);
        // Every case ends with "exit", after the callback if there is one; NoAction calls neither.
        // Without a cancel label the popup uses the object One, otherwise Two.
        popup.BackgroundClicked();

        Assert.Equal(expected, string.Join(' ', happened));
        Assert.Equal((cancelLabel is null, cancelLabel is not null), (one.IsActive, two.IsActive));
    }

    /// <summary>
    /// 90061 s is a day, an hour, a minute and a second, and the second is left out. 86700 s keeps
    /// its zero hours between days and minutes. 59.2 s is rounded up to 60 and so reads as a
    /// minute, and a negative time gives an empty text.
    /// </summary>
    [Theory]
    [InlineData(90061, "1d 1h 1m")]
    [InlineData(86700, "1d 0h 5m")]
    [InlineData(59.2, "1m 0s")]
    [InlineData(-5, "")]
    public void A_timer_writes_its_largest_units(double seconds, string text) => Assert.Equal(text, new Timer(null).GetFormattedRemainingTime(seconds));

    [Fact]
    public void A_timer_pauses_while_disabled_and_then_expires()
    {
        var label = new Label().On("Timer");
        var timer = Show(label.Add(new TimerWithFormat(label) { FormatString = @"mm\:ss" }));
        timer.StartCountdownUntil(GameTime.Current + 3);
        timer.Enabled = false;
        Run(1.5);
        Assert.Equal("00:03", label.Text);

        // The end is a fixed point in time, so the 1.5 s spent disabled still count. Enabling
        // writes the text at once, with the remaining 1.5 s rounded up to 2.
        timer.Enabled = true;
        Assert.Equal("00:02", label.Text);
        Run(2.2);
        Assert.Equal("Expired!", label.Text);
    }

    [Fact]
    public void Progress_bars_move_at_their_speed_and_stay_within_their_limits()
    {
        var (bar, ring, done) = (new Shape().On("Bar"), new Image { FillAmount = 0.25f }.On("Ring"), 0);
        var sliced = Show(bar.Add(new SlicedProgressBarController(bar, new SceneObject("Track").Size(400, 20))));
        sliced.SetProgress(50, () => done++);
        // 150 is over the limit, so it warns and is taken as 100, which fills the ring to its
        // maximum of 0.75 and still calls the callback.
        Show(ring.Add(new RadialProgressController(ring) { MinimumFill = 0.25f, MaximumFill = 0.75f })).SetProgress(150, speed: 1, () => done++);
        Run(0.25);
        // The bar is still on its way to 200, half of the 400 wide track.
        Assert.InRange(bar.SceneObject.Width, 80, 96);

        Run(0.5);
        ExpectWarning("Progress should be between 0 and 100");
        Assert.Equal((200, 0.75f, 2), (bar.SceneObject.Width, ring.FillAmount, done));
    }

    [Fact]
    public void Only_touches_inside_a_hole_pass_the_overlay()
    {
        var target = new Image().On("Target").Place(Anchor.TopLeft, 100, -100).Size(200, 80).SceneObject;
        var overlay = new SelectiveTouchPassingOverlay().On("Overlay").Fill();
        var holes = overlay.Add(new HoleController(() => new SceneObject("Hole"), overlay));
        Show(new SceneObject("Screen").Fill().With(target, overlay));
        holes.AddHole(target);
        overlay.AddHoles(holes.Holes);

        // The inset is negative, so the hole reaches a little beyond its target on all sides.
        Assert.Equal(Canvas.ScreenRect(target).Inset(Insets.Symmetric(-10, -5)), Canvas.ScreenRect(holes.Holes[0]));
        // The overlay is the later sibling and covers the target, so a touch can reach the target
        // only through the hole.
        Assert.Same(target, EventSystem.HitAt(Canvas.ScreenRect(target).Center));
        Assert.Same(overlay.SceneObject, EventSystem.HitAt(Screen.Size / 2));
    }

    [Fact]
    public void Lifted_targets_return_to_their_places()
    {
        var row = Show(new SceneObject("Row").With(new SceneObject("a"), new SceneObject("b"), new SceneObject("c")));
        var (placeholders, switcher) = (new PlaceholderController(), new ParentSwitcher(Page));
        // The targets are out of row order and name b twice, so neither the order of the list nor
        // a repeat may change where they return to.
        SceneObject[] targets = [row.Children[1], row.Children[0], row.Children[1]];
        placeholders.AddPlaceholders(targets);
        switcher.SwitchParents(targets);
        // The targets go back while the placeholders still mark their places in the row; only then
        // are the placeholders taken out.
        switcher.RestoreOriginalParents();
        placeholders.RemovePlaceholders();

        Assert.Equal(["a", "b", "c"], row.Children.Select(child => child.Name));
    }

    [Fact]
    public void An_async_sprite_shows_only_what_was_asked_for_last()
    {
        var moon = new Sprite(Texture.White);
        Catalogue.AddObject("moon", moon);
        var image = new Image().On("Picture");
        var loader = Show(image.Add(new AsyncSprite()));
        // The catalogue has no "nothing", so this load fails, and its failure must not spoil the
        // moon asked for after it. Asked for last, as below, the same failure clears the sprite
        // and turns the image red.
        loader.LoadSprite("nothing");
        loader.LoadSprite("moon");
        Run(0.5);
        Assert.Equal((moon, Color.White), (image.Sprite, image.Color));

        loader.LoadSprite("nothing");
        Run(0.5);
        Assert.Equal((null, Color.Red), (image.Sprite, image.Color));
    }

    [Fact]
    public void Pointers_sit_on_their_targets_until_they_are_all_taken_away()
    {
        var (gems, keys) = (new SceneObject("Gems").Size(50).At(-200, 300), new SceneObject("Keys").Size(50).At(150, -80));
        // The template is inactive and rotated on purpose, to show that a pointer is switched on
        // and its rotation set to zero when placed.
        var pointers = Show(new SceneObject("Guide").With(gems, keys)
            .Having(new PointerController(() => new SceneObject("Hand").Inactive().Scaled(2).Rotated(30)))).Require<PointerController>();
        pointers.AddPointers([gems, keys]);

        Assert.Equal([gems, keys], pointers.Pointers.Select(pointer => pointer.Parent));
        Assert.All(pointers.Pointers, pointer => Assert.Equal((true, Vector3.Zero, 0f), (pointer.IsActive, pointer.LocalPosition, pointer.LocalRotation)));

        // Copied to a list of its own, since RemovePointers empties the controller's collection
        // and the objects must still be checked afterwards.
        var made = pointers.Pointers.ToList();
        pointers.RemovePointers();
        Step();
        Assert.Empty(pointers.Pointers);
        Assert.All(made, pointer => Assert.True(pointer.IsGone));
    }

    [Fact]
    public void A_tap_to_continue_overlay_waits_for_one_tap_and_lets_touches_through_otherwise()
    {
        var overlay = Show(new Image().On("TapToContinue").Fill().Having(new WaitForTapView())).SceneObject.Require<WaitForTapView>();
        var (taps, waited) = (0, false);
        overlay.OnTap += () => taps++;
        Assert.False(overlay.SceneObject.Require<GraphicGroup>().BlocksInput);

        overlay.StartRoutine(Waiting());
        // Long enough for the overlay to fade in fully before it is touched.
        Run(0.6);
        Assert.Equal(1f, overlay.SceneObject.Require<GraphicGroup>().Alpha);
        Player.Touch(Screen.Size / 2);
        Run(0.3);

        Assert.Equal((1, true), (taps, waited));
        Assert.Equal((0f, false), (overlay.SceneObject.Require<GraphicGroup>().Alpha, overlay.SceneObject.Require<GraphicGroup>().BlocksInput));

        // Sets its flag only when the wait for a tap has ended, which shows that the tap resumes
        // the routine as well as raising OnTap.
        IEnumerator Waiting()
        {
            yield return overlay.WaitForTap();
            waited = true;
        }
    }
}
