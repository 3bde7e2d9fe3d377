/*
 * Passes the configuration's message to the toast's label, or null when there is no configuration.
 */
namespace Vestrel.Folivar.UIComponents;

public sealed class ToastMessage(LocalizedText text) : VyrnBehaviour, IToastMessage
{
    public void SetToastMessage(IToastMessageConfiguration? messageConfiguration) => text.SetText(messageConfiguration?.Message);
}
