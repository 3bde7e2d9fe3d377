namespace Vestrel.Folivar.SocialLogin;

/// <summary>The popups of the sign-in, shown in whichever scene is open when the server answers.</summary>
internal sealed class SocialPopupHandler(VyrnBehaviourContainer uiControllerContainer)
{
    private UIController? UIController => uiControllerContainer.Get<UIController>() is { InitializationDone: true } ready ? ready : null;

    /// <param name="reason">A sentence of its own, shown under the failure and localised apart from it.</param>
    public void ShowSignInFailedPopup(string reason) =>
        UIController?.ShowOneButtonGenericPopup(
            Localized("Unsuccessful"), Localized("Sign in failed") + "\n" + Localized(reason), Localized("OK"), null,
            GenericPopupExitAction.Cancel, exitOnTap: true, localize: false);

    /// <param name="onClosed">Runs once, however the popup closes.</param>
    public void ShowSuccessPopup(Action? onClosed, bool allowDuplicates)
    {
        if (UIController is not { } ui)
        {
            onClosed?.Invoke();
            return;
        }

        var popup = ui.ShowGenericPopup(
            "Successful!", "Sign in successful.", "OK", onConfirm: null, cancelLabel: "", onCancel: null,
            GenericPopupExitAction.Confirm, exitOnTap: false, allowDuplicates: allowDuplicates);
        popup.OnCreated += view => view.SetOnReturn(_ => onClosed?.Invoke());
    }

    /// <param name="purchases">What Restore keeps and gives up of what was bought on this device, localised; empty for nothing.</param>
    public void ShowOldProgressFoundPopup(Action onRestore, Action onKeepCurrent, string purchases = "") => AskSaying(
        "Existing game",
        Localized(SaveFoundText) + (purchases.Length > 0 ? "<br>" + purchases : ""),
        ("Restore", onRestore),
        ("Current Game", onKeepCurrent));

    /// <summary>
    /// The found save with what it and the game on this device hold, for a choice that must be made: after a restore that the device
    /// could not write, saying so first; for a copy of another game that is open, in words of its own.
    /// </summary>
    public MenuCreationHandle<GenericPopupView>? ShowFoundSaveChoice(FoundSave found, Action onRestore, Action onKeepCurrent) => AskSaying(
        found.IsAnotherGameOpen ? AnotherGameOpen : "Existing game", FoundSaveText(found), ("Restore", onRestore), ("Current Game", onKeepCurrent));

    /// <summary>What the found-save choice says, localised.</summary>
    public static string FoundSaveText(FoundSave found) =>
        (found.WasRestoreRefused ? Localized(RestoreRefused) + "<br><br>" : "")
        + Localized(found.IsAnotherGameOpen ? AnotherGameOpenText : SaveFoundText)
        + (found.Purchases.Length > 0 ? "<br>" + found.Purchases : "")
        + "<br><br>" + string.Format(CultureInfo.InvariantCulture, Localized("Saved: {0}<br>This device: {1}"), found.OnServer, found.OnDevice)
        + (found.LastSent is { } lastSent ? "<br>" + Localized(lastSent) : "");

    /// <param name="onCancel">Runs on "No".</param>
    /// <param name="purchases">What Restore keeps and gives up of what was bought on this device, localised; empty for nothing.</param>
    public MenuCreationHandle<GenericPopupView>? ShowConfirmLoadRemoteProgressPopup(Action onConfirm, Action? onCancel = null, string purchases = "") =>
        AskSaying(
            "Restore",
            Localized("Are you sure you want to restore your old game progress?") + (purchases.Length > 0 ? "<br><br>" + purchases : ""),
            ("Yes", onConfirm),
            ("No", onCancel));

    /// <param name="onCancel">Runs on "No".</param>
    public MenuCreationHandle<GenericPopupView>? ShowConfirmCurrentLocalProgressPopup(Action onConfirm, Action? onCancel = null) => Ask(
        "Current Game",
        "Are you sure you want to erase your previous save and continue with your current game progress?<br>"
        + "If your old save file has less progress, it will be deleted and replaced with the new one.",
        ("Yes", onConfirm),
        ("No", onCancel));

    /// <summary>Said under the two copies where the saved one's lineage is not known and one of them is the copy this device last sent.</summary>
    public const string SavedWasSentHere = "The saved game is the one this device sent last.";

    public const string DeviceWasSentHere = "The game on this device is the one it sent last.";

    private const string AnotherGameOpen = "Another game is open";

    private const string AnotherGameOpenText =
        "This game is open on another device too, and each saves over the other.<br>"
        + "Restore plays on with the other one's game: progress made here will be lost. Current Game keeps this one.";

    private const string SaveFoundText =
        "Your account has a save file available, would you like to restore it?<br>WARNING: progress in the current game will be lost";

    public const string RestoreRefused = "The saved game could not be restored: this device did not let it be written. Make some room on it and try again.";

    private static string Localized(string text) => LocalizationUtility.GetLocalization(LocalizationTables.UI, text);

    private MenuCreationHandle<GenericPopupView>? Ask(string title, string text, (string Label, Action Action) confirm, (string Label, Action? Action) cancel) =>
        UIController?.ShowGenericPopup(
            title, text, confirm.Label, confirm.Action, cancel.Label, cancel.Action, GenericPopupExitAction.Cancel, exitOnTap: false);

    // A text put together from lines localised apart, shown as it stands; the title and the answers are localised here.
    private MenuCreationHandle<GenericPopupView>? AskSaying(
        string title, string localizedText, (string Label, Action Action) confirm, (string Label, Action? Action) cancel) =>
        UIController?.ShowGenericPopup(
            Localized(title), localizedText, Localized(confirm.Label), confirm.Action, Localized(cancel.Label), cancel.Action,
            GenericPopupExitAction.Cancel, exitOnTap: false, localize: false);
}

/// <summary>What the found-save popup says of the two copies, each line localised already.</summary>
/// <param name="Purchases">What Restore keeps and gives up of what was bought on this device; empty for nothing.</param>
internal sealed record FoundSave(string OnDevice, string OnServer, string Purchases)
{
    public bool WasRestoreRefused { get; init; }

    public bool IsAnotherGameOpen { get; init; }

    /// <summary>Which copy this device last sent, where the saved one's lineage is not known; nothing otherwise.</summary>
    public string? LastSent { get; init; }
}
