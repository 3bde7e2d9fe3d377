namespace Vestrel.Folivar;

/// <summary>The one door into the game, for the window and for scripted runs alike.</summary>
public static class TessavelGame
{
    /// <summary>Opens the first scene. The engine must have been booted.</summary>
    public static void Start() => Scenes.Open("Title", () => [EventSystem.Build(), BuildTitle()]);

    private static SceneObject BuildTitle() =>
        new Canvas().On("Title").With(
            new Shape { Color = Color.Hex(0x1B1736) }.On("Backdrop").Fill(),
            new Label { Text = Device.AppName, Font = Font.Title, FontSize = 160, Color = Color.Hex(0xFFF8EE) }.On("Name").Fill());
}
