namespace Vestrel.Characters;

/// <summary>Loads the textures of a mesh's material. An empty address leaves what is there; a failed load leaves nothing.</summary>
public sealed class TextureItemLoader(Drawable renderer) : VyrnBehaviour, IItemLoader
{
    private const int ItemSlot = 0;
    private const int ColorSlot = 1;

    private readonly AssetLoader<Texture> _textureLoader = new();
    private Material? _activeMaterial;

    public void Init() => _activeMaterial = renderer.OwnMaterial;

    public Task LoadItem(string? address) => Load(address, ItemSlot, Material.MainTexture);

    public Task LoadColor(string? address) => Load(address, ColorSlot, RampMaterial.Ramp);

    public Task SetupOpacity(double opacity) => Task.CompletedTask;

    protected override void OnDestroy() => _textureLoader.ReleaseAllHandles();

    // One loader serves both properties, which is sound because a look view never lets item loads and colour loads overlap.
    private Task Load(string? address, int slot, string property) => string.IsNullOrEmpty(address)
        ? Task.CompletedTask
        : _textureLoader.LoadResourceQueued(address, slot, texture =>
        {
            _activeMaterial?.SetTexture(property, texture);
            return Task.CompletedTask;
        });
}
