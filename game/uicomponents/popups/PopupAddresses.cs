namespace Vestrel.Folivar.UIComponents;

public static class PopupAddresses
{
    public const string Generic = nameof(GenericPopupView);
    public const string WithPrice = nameof(GenericPopupViewWithPrice);
    public const string WithResource = nameof(GenericPopupViewWithResource);
    public const string WithXButton = nameof(GenericPopupViewWithXButton);

    /// <summary>Has a canvas of its own, over everything: instantiate it without a parent and open it.</summary>
    public const string Blocker = nameof(GenericPopupBlockerView);

    /// <inheritdoc cref="Blocker"/>
    public const string ConnectionStatus = nameof(ConnectionStatusPopupView);
}
