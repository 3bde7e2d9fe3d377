/*
 * Writes the shown figure as a PNG into the project's capture folder, under a new GUID so that
 * captures do not replace one another; without a figure it does nothing.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class CharacterCaptureHandler(VisualEditorSettings settings)
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<CharacterCaptureHandler>(ColorPalette.Jade);

    public void SaveCharacterToPng(ICharacterLookView? view)
    {
        if (view is null)
        {
            return;
        }

        var path = Path.Combine(settings.ProjectPath, settings.CharacterCapturePath, $"{Chance.NewGuid()}.png");
        using var picture = view.GetCharacterTexture();
        AtomicFile.WriteBytes(path, picture.EncodePng());
        Logger.LogInfo("Captured " + path);
    }
}
