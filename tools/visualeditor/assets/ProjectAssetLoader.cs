namespace Vestrel.Folivar.VisualEditor;

/// <summary>Loads pictures by address. Each call gives a new texture, which the caller disposes of.</summary>
internal interface IAssetLoadingHandler
{
    Task<Sprite?> LoadSprite(string address);

    Task<Texture?> LoadTexture(string address);
}

internal sealed class ProjectAssetLoader(VyrnBehaviourContainer container, VisualEditorDataAccessor editorDataAccessor)
    : RegistrableVyrnBehaviour(container)
{
    public IAssetLoadingHandler AssetLoadingHandler { get; } = new ProjectAssetLoadingHandler(editorDataAccessor.Data);
}
