/*
 * Checks that a popup gives at most one answer, whichever way it is closed, and that it leaves the
 * menu layer afterwards. Most tests open a popup through Ask or the UI calls, let frames run,
 * press something, and then compare two things: the answers that the callbacks wrote to _answers
 * and the number of views still open. The connection popup and the overlay are instantiated from
 * their templates instead and driven directly.
 */
using Vestrel.Folivar.Overlay;
using Vestrel.Folivar.UIComponents;
using Vestrel.UI;
using GenericPopupView = Vestrel.Folivar.UIComponents.GenericPopupView;

namespace Vestrel.Folivar.Tests;

public sealed class PopupTests : InterfaceTest
{
    /// <summary>
    /// A point outside the popup's card, where a press lands on the backdrop or on whatever lies
    /// beneath it.
    /// </summary>
    private static readonly Vector2 BesideTheCard = new(590, 300);

    private readonly List<string> _answers = [];

    private int OpenMenus => Interface.MenuLayer.Views.Count;

    [Fact]
    public void A_popup_grows_in_over_a_screen_that_is_dimmed_once_and_clears_again()
    {
        Show(Kit.Plate("Snow", Color.White).Fill());
        var popup = Ask();
        Step(5);
        // Five frames in, the card must still be growing: the upper bound of 0.999 rejects a popup
        // that appears at full size at once.
        Assert.InRange(popup.Result!.SceneObject.Find(PopupFrame.CardName)!.LocalScale.X, 0.8f, 0.999f);

        Run(1);
        Shot("popup");
        // The expected red is white blended with the dim colour a single time, so a second dimming
        // layer would make the pixel too dark.
        Assert.Equal(Color.Lerp(Color.White, Palette.Dim, Palette.Dim.A).R, PixelAt(Anchor.Bottom).R, tolerance: 0.02);

        Player.Tap("Stay");
        Run(1);
        Assert.Equal(Color.White, PixelAt(Anchor.Bottom));
    }

    /// <summary>
    /// The exit action decides the answer for the backdrop, Escape and the close button, and
    /// NoAction closes the popup without any answer. The popup's own buttons ignore it: Stay
    /// cancels even where the exit action is Confirm.
    /// </summary>
    [Theory]
    [InlineData(GenericPopupExitAction.Cancel, "backdrop", "cancel")]
    [InlineData(GenericPopupExitAction.Cancel, "escape", "cancel")]
    [InlineData(GenericPopupExitAction.Confirm, "@CloseButton", "confirm")]
    [InlineData(GenericPopupExitAction.NoAction, "escape", "")]
    [InlineData(GenericPopupExitAction.Cancel, "Leave", "confirm")]
    [InlineData(GenericPopupExitAction.Confirm, "Stay", "cancel")]
    public void A_popup_is_answered_once_even_if_it_is_closed_again_while_leaving(GenericPopupExitAction exitAction, string way, string answer)
    {
        var popup = Ask(exitAction);
        Run(1);
        Action close = way switch
        {
            "backdrop" => () => Player.Touch(BesideTheCard),
            "escape" => () => Player.Press(Key.Escape),
            _ => () => Player.Tap(way),
        };
        close();
        // Waits until the popup has begun to leave, so that the Exit below comes as a second
        // close. The comparison relies on Closing ranking after Open in ViewState. A repeated
        // answer would show up as "confirm,confirm".
        RunUntil(() => popup.Result!.State >= ViewState.Closing, limitSeconds: 1);
        popup.Result!.Exit();
        Run(1);

        Assert.Equal((answer, 0), (string.Join(',', _answers), OpenMenus));
    }

    [Fact]
    public void A_popup_that_must_be_answered_leaves_no_press_beside_it_taken_and_its_close_button_answers_as_Escape_does()
    {
        var popup = Ask(exitOnTap: false);
        Run(1);
        Player.Touch(BesideTheCard);
        Run(1);
        Assert.Equal((ViewState.Open, 0), (popup.Result!.State, _answers.Count));

        // Ask's default exit action is Cancel, which is why the close button is expected to
        // cancel.
        Player.Tap("@CloseButton");
        Run(1);
        Assert.Equal(("cancel", 0), (string.Join(',', _answers), OpenMenus));
    }

    [Fact]
    public void Two_clicks_that_arrive_in_one_frame_confirm_once()
    {
        var popup = Ask();
        Run(1);
        var confirm = popup.Result!.GetConfirmButton();
        // No frame runs between the two clicks, so the popup has to refuse the second one by
        // itself, before any closing animation could block it.
        confirm.ActivateClick();
        confirm.ActivateClick();
        Run(1);

        Assert.Equal(("confirm", 0), (string.Join(',', _answers), OpenMenus));
    }

    [Fact]
    public void Escape_during_the_opening_leaves_the_game_clickable_and_a_double_click_opens_one_popup()
    {
        Show(Kit.Button("Quit", "Quit", width: 400).At(0, -800)).Clicked.Add(() => Ask());
        Ask();
        // Four frames are too few for the popup to finish opening, so Escape reaches it while it
        // is still growing.
        Step(4);
        Player.Press(Key.Escape);
        Run(1);
        Assert.Equal(0, OpenMenus);

        // Both touches aim at Quit, which is free again only if the escaped popup left nothing in
        // front of it. The second touch comes while the new popup opens; a count of 1 shows that
        // it neither opened another nor dismissed the first.
        Player.Touch(new Vector2(590, 328), seconds: 0.03f);
        Player.Touch(new Vector2(590, 328), seconds: 0.03f);
        Run(1);
        Assert.Equal(1, OpenMenus);
    }

    [Fact]
    public void Dismissing_a_one_button_message_does_not_confirm_it()
    {
        // The exit action is Confirm, yet a press beside the card must close the message without
        // running the OK callback.
        UI.ShowOneButtonGenericPopup(
            "Hello", "Dear {0}", "OK", () => _answers.Add("ok"), GenericPopupExitAction.Confirm, true, textParameters: "Ann");
        Run(1);
        Assert.Equal(["Hello", "Dear Ann", "OK"], Texts);

        Player.Touch(BesideTheCard);
        Run(1);
        Assert.Equal((0, 0), (_answers.Count, OpenMenus));
    }

    [Theory]
    [InlineData(true, "Space Space Space Space", "", 1)]  // reading on presses nothing in a popup where no ring shows
    [InlineData(true, "Enter Enter", "", 0)]               // "Enable" turns a setting on: Enter brings the ring to the close button
    [InlineData(true, "tap", "enable", 0)]                 // a press aimed at it does
    [InlineData(false, "Space Space", "", 1)]
    [InlineData(false, "Enter Enter", "", 0)]              // an OK that only acknowledges keeps: two Enters put it away
    public void A_one_answer_popup_whose_answer_does_something_is_answered_only_by_an_aim(
        bool acts, string keys, string answered, int stillOpen)
    {
        UI.ShowOneButtonGenericPopup(
            "Stay Updated", "Hear of the next episode first.", acts ? "Enable" : "OK", acts ? () => _answers.Add("enable") : null,
            GenericPopupExitAction.Cancel, exitOnTap: true);
        Run(1);
        foreach (var key in keys.Split(' '))
        {
            // "tap" is handled first because it is no key name, and Enum.Parse would throw on it.
            if (key == "tap")
            {
                Player.Tap("Enable");
            }
            else
            {
                Player.Press(Enum.Parse<Key>(key));
            }

            Run(0.4);
        }

        Assert.Equal((answered, stillOpen), (string.Join(' ', _answers), OpenMenus));
    }

    [Fact]
    public void The_connection_popup_stands_alone_over_everything()
    {
        // The tap area fills the screen beneath the popup, so any press that slips through adds
        // "game" to _answers.
        Show(Kit.TapArea("Game").Fill()).Clicked.Add(() => _answers.Add("game"));
        var popup = Catalogue.TemplateAt<ConnectionStatusPopupView>(PopupAddresses.ConnectionStatus).Instantiate();
        // Retry is wired to the popup's own ShowLoading, so pressing it keeps the popup and takes
        // the Retry text away.
        popup.Init("No connection", "Check your network.", "Retry", popup.ShowLoading, GenericPopupExitAction.Confirm, false, true, true);
        popup.OnDestroyed += () => _answers.Add("destroyed");
        popup.Open();
        Run(1);
        Player.Touch(BesideTheCard);
        Player.Tap("Retry");
        Run(0.3);
        Shot("connection");
        Assert.DoesNotContain("Retry", Texts);

        popup.SceneObject.DestroyNow();
        // A sole "destroyed" proves two things: the event was raised once, and neither press
        // reached the game.
        Assert.Equal(["destroyed"], _answers);
    }

    [Fact]
    public void The_overlay_opens_once_and_can_open_again_after_it_has_closed()
    {
        var overlay = Catalogue.TemplateAt<OverlayController>(OverlayTask.OverlayController).Instantiate();
        // The second ShowOverlay finds the overlay already open and must leave the count at 1; the
        // last one shows that hiding did not use it up.
        foreach (var (action, open) in new (Action, int)[]
            { (overlay.ShowOverlay, 1), (overlay.ShowOverlay, 1), (overlay.HideOverlay, 0), (overlay.ShowOverlay, 1) })
        {
            action();
            Run(1);
            Assert.Equal(open, OpenMenus);
        }

        Shot("overlay");
    }

    /// <summary>
    /// Opens the two-button popup that most tests here work on, recording "confirm" for Leave and
    /// "cancel" for Stay. Callers let frames run before they read the handle's Result.
    /// </summary>
    private MenuCreationHandle<GenericPopupView> Ask(
        GenericPopupExitAction exitAction = GenericPopupExitAction.Cancel, bool exitOnTap = true) =>
        UI.ShowTwoButtonGenericPopup(
            "Leave the story?", "Your place is saved, and you can come back to it whenever you like.",
            "Leave", () => _answers.Add("confirm"), "Stay", () => _answers.Add("cancel"), exitAction, exitOnTap);
}
