/*
 * Copies a toast's message and colour to a label; a null configuration is logged and leaves the
 * label as it was.
 */
namespace Vestrel.UI;

public sealed class ToastMessage(Label text) : VyrnBehaviour, IToastMessage
{
    public void SetToastMessage(IToastMessageConfiguration? messageConfiguration)
    {
        if (messageConfiguration is null)
        {
            Log.Error("Toast message configuration is null.");
            return;
        }

        text.Text = messageConfiguration.Message;
        text.Color = messageConfiguration.Color ?? text.Color;
    }
}
