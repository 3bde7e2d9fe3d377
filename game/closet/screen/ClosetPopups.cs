/*
 * Extends UIController with the save question and with openers for the premium purchase and name
 * views, so that callers share the same texts and display options.
 */
namespace Vestrel.Folivar.Closet;

/// <summary>The questions that every closet asks before it saves.</summary>
public static class ClosetPopups
{
    public const string LesserButton = "btn_sand";

    extension(UIController uiController)
    {
        // The save action is tied to Confirm; choosing Edit runs no callback, as onCancel is null.
        public void AskToSaveLook(Action save) => uiController.ShowTwoButtonGenericPopup(
            "Save Look",
            "Are you sure you want to save your look?",
            "Confirm",
            save,
            "Edit",
            onCancel: null,
            GenericPopupExitAction.Cancel,
            exitOnTap: true,
            secondButtonAddress: LesserButton).WithDecides();

        // Duplicates are allowed here, unlike in the randomize popup, and the handle goes back to
        // the caller.
        public MenuCreationHandle<BuyPremiumItemsView> ShowBuyPremiumItemsView() =>
            uiController.ShowMenu<BuyPremiumItemsView>(
                BuyPremiumItemsView.Address, MenuDisplayOptions.CreateOverlay(allowDuplicates: true));

        public MenuCreationHandle<EditNameView> ShowEditNameView() =>
            uiController.ShowMenu<EditNameView>(EditNameView.Address, MenuDisplayOptions.CreateOverlay(allowDuplicates: true));
    }
}
