namespace Vestrel.UI;

/// <summary>Holds the keyboards that the scene has put under it, by object name.</summary>
public sealed class VirtualKeyboardLayer : UILayer<VirtualKeyboardView>
{
    public VirtualKeyboardView? ShowKeyboard(string keyboardName)
    {
        var keyboard = Views.GetView<VirtualKeyboardView>(keyboardName);
        keyboard?.Open();
        return keyboard;
    }

    public void HideKeyboard(string keyboardName) => Views.GetView<VirtualKeyboardView>(keyboardName)?.Close();
}
