/*
 * Builds the settings tab and the closing screen of a deleted account, and registers them with the
 * language popup under the addresses that menus are opened by. Build works in a fixed order: first
 * the widgets, then the SettingsView that receives them as Parts, then the events that lead back
 * to its handlers, and last the layout. The rows come from Row and Link, which both leave their
 * looks to Dress, and Section stacks them in a panel.
 */
using Vestrel.Folivar.Privacy;
using Vestrel.Folivar.Sound;

namespace Vestrel.Folivar.Settings;

internal static class SettingsTemplate
{
    private const float RowHeight = 132;
    private const float TabBarRoom = 196;
    private const float PortraitSize = 220;

    public static void Register(SharedAssets shared)
    {
        // Factories are passed, so Register itself builds no view. The addresses must stay those
        // that SettingsView hands to ShowMenu.
        Catalogue.AddTemplate(nameof(SettingsView), () => Build(shared));
        Catalogue.AddTemplate(SettingsView.AccountDeletedAddress, AccountDeleted);
        Catalogue.AddTemplate(nameof(LanguageSelectionView), () => LanguageSelectionTemplate.Build(shared));
    }

    private static SettingsView Build(SharedAssets shared)
    {
        // With rich text off, a user name that holds markup shows as it is written.
        var id = TextStyle.Caption.Left.Dress(new Label { RichText = false }).On("Id");
        var avatar = Kit.Picture("Avatar").At(2, -186);
        var noAvatar = Kit.Glyph("user", 130, Palette.Haze);
        var signIn = Kit.Button("SignInButton", "Sign in", ButtonLook.Positive, width: 280, height: 104).WithDecides(false);   // it asks which account
        var (music, sfx) = (Kit.Slider("MusicSlider", 520), Kit.Slider("SfxSlider", 520));
        var (vibration, notifications) = (WidgetTemplates.Switch("VibrationToggle"), WidgetTemplates.Switch("NotificationsToggle"));

        var root = Kit.Fader(nameof(SettingsView)).Fill();
        // The widgets must exist before the view, which takes them in Parts, and the view before
        // the links, which take its methods. C# evaluates arguments first, so the audio and
        // consent controllers are on the root before the view is added.
        var view = root.Add(new SettingsView(
            shared.UI, shared.GameSystems, shared.PlayerState, root.Add(new AudioSettingsController(shared.PlayerState)),
            shared.ZoltUser, shared.Profiles, root.Add(PrivacyTemplates.Consent(shared)),
            new SettingsView.Parts(id, avatar, noAvatar, music, sfx, vibration, notifications, signIn)));

        signIn.Clicked.Add(view.SignInClicked);
        music.Changed.Add(view.HandleMusicSliderChange);
        sfx.Changed.Add(view.HandleSfxSliderChange);
        vibration.OnValueChanged += view.HandleVibrationToggled;
        // Listens to clicks, not to changes of value as vibration does: while the system withholds
        // permission the toggle's interaction is off, and HandleNotificationsToggled has a popup
        // to show for just that case.
        notifications.OnClicked += view.HandleNotificationsToggled;

        var column = Kit.Group("Sections").Column(Metrics.Gap, padding: Insets.Symmetric(Metrics.Margin, Metrics.Gap)).FitHeight().With(
            Account(avatar, noAvatar, id, signIn),
            Heading("Sound"),
            Section(Row("music", "Music", music), Row("sound", "Effects", sfx)),
            Heading("Game"),
            Section(
                Row("vibration", "Vibration", vibration),
                Row("bell", "Notifications", notifications),
                Link("LanguageButton", "language", "Language", view.LanguageClicked, decides: false)),
            Heading("About"),
            Section(
                Link("SupportButton", "mail", "Support", view.SupportClicked, decides: false),
                Link("TermsButton", "book", "Terms of Service", view.TermsOfServicesClicked),
                Link("PrivacyButton", "lock", "Privacy Policy", view.PrivacyPolicyClicked)),
            Section(Link("DeleteAccountButton", "trash", "Delete Account", view.DeleteAccountClicked, decides: false, Palette.Coral)));

        // The insets keep the scrolling sections between the top HUD and the tab bar.
        return view.With(
            Kit.Backdrop(), Kit.VerticalScroll("Scroll", column).Fill(new Insets(Top: InterfaceRoot.TopHudHeight, Bottom: TabBarRoom)));
    }

    /// <summary>
    /// The sizes hang together: the ring is 220 wide and the portrait 206, which leaves a rim of 7
    /// on each side, and the clip's radius of 110 - 7 = 103 is half the portrait, so the avatar is
    /// cut to a circle. Change PortraitSize and all of them follow, with the panel's height of 276.
    /// </summary>
    private static Shape Account(Image avatar, Image noAvatar, Label id, PlateButton signIn) =>
        Kit.Panel("Account").Size(0, PortraitSize + 56).Row(gap: 36, padding: Insets.Symmetric(36, 0)).With(
            Kit.Disc("Ring", Palette.Lantern, PortraitSize).With(
                Kit.Disc("Portrait", Palette.Twilight, PortraitSize - 14).Having(new RectClip { Radius = PortraitSize / 2 - 7 })
                    .With(avatar, noAvatar)),
            Kit.Group("Who").Flexible().Column(gap: 6, align: Anchor.Left).With(Kit.Label(TextStyle.Title.Left.Sized(62), "Settings"), id),
            signIn);

    /// <summary>
    /// The with expression copies the shared style, so other users of Overline keep their
    /// alignment. Bottom alignment sets the text close to the section it names.
    /// </summary>
    private static LocalizedText Heading(string text) =>
        Kit.Label(TextStyle.Overline with { Alignment = Anchor.BottomLeft }, text).Size(0, 48);

    /// <summary>
    /// Puts a divider before each row but the first: three rows get two, and a single row such as
    /// Delete Account gets none. The first row passes null in the divider's place, so With has to
    /// accept null.
    /// </summary>
    private static Shape Section(params SceneObject[] rows)
    {
        var panel = Kit.Panel("Section").Column(padding: Insets.Symmetric(36, 0));
        foreach (var (index, row) in rows.Index())
        {
            panel.With(index > 0 ? Kit.Divider() : null, row);
        }

        return panel;
    }

    /// <summary>
    /// The row is a plain group, so only the control in it reacts; in a Link the whole row is the
    /// button.
    /// </summary>
    private static SceneObject Row(string glyph, string text, SceneObject control) =>
        Dress(Kit.Group(text), glyph, text, control, Palette.Twilight);

    /// <param name="decides">False where it only opens a page or a question of the game's own; a link out of the game decides.</param>
    private static SceneObject Link(string name, string glyph, string text, Action onTap, bool decides = true, Color? accent = null)
    {
        var button = Kit.TapArea(name);
        button.Decides = decides;
        button.Clicked.Add(onTap);
        // The accent is nullable because a default argument must be a compile-time constant, which
        // a palette colour is not; null falls back to the colour that Row uses.
        return Dress(button, glyph, text, Kit.Glyph("chevron", 48, Palette.Haze), accent ?? Palette.Twilight);
    }

    /// <summary>
    /// The flexible label takes the width that is left over, which pushes the control to the far
    /// end whatever the text's length.
    /// </summary>
    private static SceneObject Dress(SceneObject row, string glyph, string text, SceneObject control, Color accent) =>
        row.Size(0, RowHeight).Row(gap: 28).With(
            Kit.Plate("Sign", accent, 24).Size(80).With(Kit.Glyph(glyph, 50)),
            Kit.Label(TextStyle.Strong.Left, text).Flexible(),
            control);

    // Nothing is saved any more, so there is no way back into the game.
    private static MenuView AccountDeleted()
    {
        // The close button, the background tap and the device's back button are all turned off,
        // which leaves the quit button as the one control.
        var frame = Kit.Popup(SettingsView.AccountDeletedAddress, "Account deleted", emblem: "icon_logo", closeButton: false);
        var quit = Kit.Button("QuitButton", "Close the game");
        quit.Clicked.Add(Runtime.RequestQuit);

        return frame.Menu(
            new MenuView { ShouldCloseOnBackgroundTap = false, DeviceBackButtonBehaviour = MenuView.DeviceBackButtonAction.Ignore },
            Kit.Message("Your account and your progress are gone. Open the game again whenever you want a fresh start."),
            Kit.ButtonRow(quit));
    }
}
