namespace Vestrel.Folivar.SocialLogin;

/// <summary>The popups of the sign-in, shown in whichever scene is open when the server answers.</summary>
internal sealed class SocialPopupHandler(VyrnBehaviourContainer uiControllerContainer)
{
    private UIController? UIController => uiControllerContainer.Get<UIController>() is { InitializationDone: true } ready ? ready : null;

    /// <param name="reason">A sentence of its own, shown under the failure and localised apart from it.</param>
    public void ShowSignInFailedPopup(string reason) =>
        UIController?.ShowOneButtonGenericPopup(
            Localized("Unsuccessful"), Localized("Sign in failed") + "\n" + Localized(reason), Localized("OK"), null,
            GenericPopupExitAction.Cancel, exitOnTap: false, localize: false);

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

    public void ShowOldProgressFoundPopup(Action onRestore, Action onKeepCurrent) => Ask(
        "Existing game",
        "Your account has a save file available, would you like to restore it?<br>WARNING: progress in the current game will be lost",
        ("Restore", onRestore),
        ("Current Game", onKeepCurrent));

    /// <summary>
    /// The found save with what it and the game on this device hold, for a choice that must be made; after a restore that the device
    /// could not write, saying so first.
    /// </summary>
    public MenuCreationHandle<GenericPopupView>? ShowFoundSaveChoice(
        string onDevice, string onServer, Action onRestore, Action onKeepCurrent, bool wasRestoreRefused = false) =>
        UIController?.ShowGenericPopup(
            Localized("Existing game"),
            (wasRestoreRefused ? Localized(RestoreRefused) + "<br><br>" : "")
            + Localized("Your account has a save file available, would you like to restore it?<br>WARNING: progress in the current game will be lost")
            + "<br><br>" + string.Format(CultureInfo.InvariantCulture, Localized("Saved: {0}<br>This device: {1}"), onServer, onDevice),
            Localized("Restore"),
            onRestore,
            Localized("Current Game"),
            onKeepCurrent,
            GenericPopupExitAction.Cancel,
            exitOnTap: false,
            localize: false);

    /// <param name="onCancel">Runs on "No".</param>
    public MenuCreationHandle<GenericPopupView>? ShowConfirmLoadRemoteProgressPopup(Action onConfirm, Action? onCancel = null) =>
        Ask("Restore", "Are you sure you want to restore your old game progress?", ("Yes", onConfirm), ("No", onCancel));

    /// <param name="onCancel">Runs on "No".</param>
    public MenuCreationHandle<GenericPopupView>? ShowConfirmCurrentLocalProgressPopup(Action onConfirm, Action? onCancel = null) => Ask(
        "Current Game",
        "Are you sure you want to erase your previous save and continue with your current game progress?<br>"
        + "If your old save file has less progress, it will be deleted and replaced with the new one.",
        ("Yes", onConfirm),
        ("No", onCancel));

    public const string RestoreRefused = "The saved game could not be restored: this device did not let it be written. Make some room on it and try again.";

    private static string Localized(string text) => LocalizationUtility.GetLocalization(LocalizationTables.UI, text);

    private MenuCreationHandle<GenericPopupView>? Ask(string title, string text, (string Label, Action Action) confirm, (string Label, Action? Action) cancel) =>
        UIController?.ShowGenericPopup(
            title, text, confirm.Label, confirm.Action, cancel.Label, cancel.Action, GenericPopupExitAction.Cancel, exitOnTap: false);
}
