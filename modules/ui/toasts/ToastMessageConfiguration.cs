namespace Vestrel.UI;

public interface IToastMessageConfiguration
{
    string Message { get; }

    /// <summary>Without one, the text keeps the colour of its template.</summary>
    Color? Color { get; }
}

public sealed record DefaultToastMessageConfiguration(string Message, Color? Color = null) : IToastMessageConfiguration;
