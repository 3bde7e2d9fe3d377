namespace Vestrel.Folivar.UIComponents;

/// <summary>The one way in which the game opens menus, tutorials and popups.</summary>
public static class UIControllerExtensions
{
    public const string MenuLayerName = "MenuLayer";
    public const string TutorialLayerName = "TutorialLayer";

    extension(UIController uiController)
    {
        public MenuCreationHandle<T> ShowMenu<T>(string address, MenuDisplayOptions options)
            where T : MenuView => LayerOf(uiController, MenuLayerName).ShowMenu<T>(address, options);

        /// <summary>A tutorial is open, opening or waiting its turn.</summary>
        public bool IsShowingTutorial => uiController.Layers.GetLayer<MenuLayer>(TutorialLayerName)
            is { AnyUpcomingViews: true } or { IsOpeningMenu: true } or { CurrentMenu: not null };

        public MenuCreationHandle<T> ShowTutorial<T>(string address)
            where T : MenuView =>
            LayerOf(uiController, TutorialLayerName).ShowMenu<T>(address, MenuDisplayOptions.CreateQueued(allowDuplicates: true));

        /// <summary>Without a cancel label the popup has one button.</summary>
        /// <param name="exitAction">Which button it counts as when the popup is closed in another way.</param>
        /// <param name="secondButtonAddress">Names the cancel button's look; see <see cref="ButtonLook.Named"/>.</param>
        public MenuCreationHandle<GenericPopupView> ShowGenericPopup(
            string title,
            string text,
            string confirmLabel,
            Action? onConfirm,
            string? cancelLabel,
            Action? onCancel,
            GenericPopupExitAction exitAction,
            bool exitOnTap,
            bool exitOnConfirm = true,
            string secondButtonAddress = GenericPopupView.DefaultSecondButton,
            bool localize = true,
            bool allowDuplicates = true,
            params object?[]? textParameters)
        {
            var options = MenuDisplayOptions.CreateOverlay(allowDuplicates ? null : typeof(GenericPopupView), allowDuplicates);
            var handle = uiController.ShowMenu<GenericPopupView>(PopupAddresses.Generic, options);
            handle.OnCreated += popup => popup.Init(
                title, text, confirmLabel, onConfirm, cancelLabel, onCancel,
                exitAction, exitOnTap, exitOnConfirm, secondButtonAddress, localize, textParameters);
            return handle;
        }

        /// <inheritdoc cref="ShowGenericPopup"/>
        public MenuCreationHandle<GenericPopupView> ShowTwoButtonGenericPopup(
            string title, string text, string confirmLabel, Action? onConfirm, string? cancelLabel, Action? onCancel,
            GenericPopupExitAction exitAction, bool exitOnTap, bool exitOnConfirm = true,
            string secondButtonAddress = GenericPopupView.DefaultSecondButton,
            bool localize = true, bool allowDuplicates = true, params object?[]? textParameters) =>
            uiController.ShowGenericPopup(
                title, text, confirmLabel, onConfirm, cancelLabel, onCancel,
                exitAction, exitOnTap, exitOnConfirm, secondButtonAddress, localize, allowDuplicates, textParameters);

        /// <summary>Its answer decides when it has an action: turning a setting on, subscribing, spending.</summary>
        public MenuCreationHandle<GenericPopupView> ShowOneButtonGenericPopup(
            string title, string text, string confirmLabel, Action? onConfirm, GenericPopupExitAction exitAction, bool exitOnTap,
            bool exitOnConfirm = true, bool localize = true, bool allowDuplicates = true, params object?[]? textParameters) =>
            uiController.ShowGenericPopup(
                title, text, confirmLabel, onConfirm, cancelLabel: "", onCancel: null,
                exitAction, exitOnTap, exitOnConfirm, GenericPopupView.DefaultSecondButton, localize, allowDuplicates, textParameters);

        /// <param name="onConfirm">Hears whether the player can pay, before the popup takes the price.</param>
        /// <param name="onBoughtEffect">Gets the place of the buy button, after the price was taken.</param>
        public void ShowGenericPopupWithPrice(
            string title,
            string text,
            string confirmLabel,
            Action<bool>? onConfirm,
            CurrencyType currencyType,
            int price,
            Action<SceneObject>? onBoughtEffect = null) =>
            uiController.ShowMenu<GenericPopupViewWithPrice>(
                PopupAddresses.WithPrice, MenuDisplayOptions.CreateOverlay(allowDuplicates: true))
                .OnCreated += popup => popup.Init(title, text, currencyType, price, confirmLabel, onConfirm, onBoughtEffect);

        public VirtualKeyboardView? ShowKeyboard(string name) => uiController.Layers.GetLayer<VirtualKeyboardLayer>()?.ShowKeyboard(name);

        public void HideKeyboard(string name) => uiController.Layers.GetLayer<VirtualKeyboardLayer>()?.HideKeyboard(name);
    }

    private static MenuLayer LayerOf(UIController uiController, string name) =>
        uiController.Layers.GetLayer<MenuLayer>(name)
        ?? throw new InvalidOperationException($"There is no layer \"{name}\" yet: wait for {nameof(UIController.InitializationDone)}.");

    extension(MenuCreationHandle<GenericPopupView> handle)
    {
        /// <summary>The popup's answers that take a decision, which reading on never presses; see <see cref="GenericPopupView.SetDecides"/>.</summary>
        public MenuCreationHandle<GenericPopupView> WithDecides(bool confirm = true, bool cancel = false)
        {
            handle.OnCreated += popup => popup.SetDecides(confirm, cancel);
            return handle;
        }
    }
}
