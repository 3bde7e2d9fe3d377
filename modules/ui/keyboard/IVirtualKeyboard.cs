namespace Vestrel.UI;

public interface IVirtualKeyboard
{
    event Action<string>? OnValueChanged;

    event Action<string>? OnSubmit;

    void Open();

    void Close();
}
