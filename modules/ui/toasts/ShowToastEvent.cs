namespace Vestrel.UI;

/// <summary>Asks for a toast. One that follows another too closely is dropped.</summary>
public sealed class ShowToastEvent(object? sender, IToastMessageConfiguration toastConfiguration) : EventData(sender)
{
    public ShowToastEvent(object? sender, string message)
        : this(sender, new DefaultToastMessageConfiguration(message))
    {
    }

    public IToastMessageConfiguration ToastConfiguration { get; } = toastConfiguration;
}
