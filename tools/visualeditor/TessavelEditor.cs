namespace Vestrel.Folivar.VisualEditor;

/// <summary>The one door into the visual editor, for the window and for scripted runs alike.</summary>
public static class TessavelEditor
{
    public const string Title = "Tessavel Visual Editor";

    public static readonly Vector2 ScreenSize = new(1600, 900);

    /// <summary>Opens the editor on the content folder, unless another project path is stored. The engine must have been booted.</summary>
    public static void Start() => Start(new EditorAssets(Runtime.ContentFolder));

    internal static void Start(EditorAssets assets)
    {
        NamedLayouts.Register();
        Scenes.Open(BootScene.Name, () => BootScene.Build(assets));
    }
}
