namespace Vestrel.Desktop;

/// <summary>The desktop cannot give the game something it needs. The message is one line, fit to show to the player.</summary>
public sealed class DesktopException(string message) : Exception(message);
