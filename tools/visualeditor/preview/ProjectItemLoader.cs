namespace Vestrel.Folivar.VisualEditor;

/// <summary>Dresses a layer of the preview from the project's files, and disposes of each texture that it replaces.</summary>
internal sealed class ProjectItemLoader(
    WorldSprite spriteRenderer,
    VyrnBehaviourContainer editorSystemsContainer,
    VisualEditorData editorData)
    : VyrnBehaviour, IItemLoader
{
    // Under a new catalogue the same address may be another picture: the file was edited, or the project is another.
    private (string?, ProjectAssetCatalog?) _currentItemAddress;
    private (string?, ProjectAssetCatalog?) _currentColorAddress;

    private IAssetLoadingHandler Loader => field ??= editorSystemsContainer.Require<ProjectAssetLoader>().AssetLoadingHandler;

    private Material ActiveMaterial => spriteRenderer.OwnMaterial;

    public void Init() => spriteRenderer.Sprite = null;

    public async Task LoadItem(string? address)
    {
        var wanted = (address, editorData.AssetCatalog);
        if (wanted != _currentItemAddress)
        {
            var sprite = string.IsNullOrEmpty(address) ? null : await Loader.LoadSprite(address);
            spriteRenderer.Sprite?.Texture.Dispose();
            (spriteRenderer.Sprite, _currentItemAddress) = (sprite, wanted);
        }
    }

    public async Task LoadColor(string? address)
    {
        var wanted = (address, editorData.AssetCatalog);
        if (wanted != _currentColorAddress)
        {
            var ramp = string.IsNullOrEmpty(address) ? null : await Loader.LoadTexture(address);
            ActiveMaterial.GetTexture(RampMaterial.Ramp)?.Dispose();
            ActiveMaterial.SetTexture(RampMaterial.Ramp, ramp);
            _currentColorAddress = wanted;
        }
    }

    public Task SetupOpacity(double opacity)
    {
        ActiveMaterial.SetFloat(RampMaterial.Opacity, (float)opacity);
        return Task.CompletedTask;
    }
}
