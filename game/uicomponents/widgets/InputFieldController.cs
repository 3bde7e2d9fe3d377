namespace Vestrel.Folivar.UIComponents;

/// <summary>Reads a number from a text field. What is no number is cleared, and a toast says why.</summary>
public sealed class InputFieldController(TextField inputField) : VyrnBehaviour
{
    public int? ParseInputInt() => Parse<int>();

    public float? ParseInputFloat() => Parse<float>();

    public void ShowError(string message)
    {
        ClearInputField();
        EventQueue.CallEvent(new ShowToastEvent(this, message));
    }

    public void ClearInputField() => inputField.Text = "";

    private T? Parse<T>()
        where T : struct, INumber<T>
    {
        try
        {
            // Where a whole number overflows, a fraction silently becomes infinite.
            var number = T.Parse(inputField.Text, CultureInfo.InvariantCulture);
            return T.IsInfinity(number) ? throw new OverflowException() : number;
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            ShowError(error is FormatException ? "Invalid input" : "Input is too large");
            return null;
        }
    }
}
