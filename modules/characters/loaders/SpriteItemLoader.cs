/*
 * Keeps one sprite and one ramp texture on a layer, each with its own asset loader and remembered
 * address. Both kinds of load go through Load, which compares addresses, then hands the asset to a
 * virtual Process method that puts it on the sprite or its material. Subclasses can change that
 * last step. Handles are released on destruction.
 */
namespace Vestrel.Characters;

/// <summary>Loads a sprite layer. An address that it already has is not loaded again, and an empty one empties the layer.</summary>
public class SpriteItemLoader(WorldSprite spriteRenderer) : VyrnBehaviour, IItemLoader
{
    private readonly AssetLoader<Sprite> _spriteLoader = new();
    private readonly AssetLoader<Texture> _textureLoader = new();
    private string? _currentItemAddress;
    private string? _currentColorAddress;

    protected WorldSprite SpriteRenderer => spriteRenderer;

    private Material ActiveMaterial => spriteRenderer.OwnMaterial;

    public void Init() => spriteRenderer.Sprite = null;

    public virtual Task LoadItem(string? address) => Load(_spriteLoader, address, ref _currentItemAddress, ProcessLoadItem);

    public Task LoadColor(string? address) => Load(_textureLoader, address, ref _currentColorAddress, ProcessLoadColor);

    public Task SetupOpacity(double opacity)
    {
        ActiveMaterial.SetFloat(RampMaterial.Opacity, (float)opacity);
        return Task.CompletedTask;
    }

    public void LetGoOfItem()
    {
        _spriteLoader.ReleaseAllHandles();
        // Forgetting the address is what lets the same item load again; otherwise Load would take
        // it as already shown. The colour ramp and its address stay.
        _currentItemAddress = null;
        spriteRenderer.Sprite = null;
    }

    protected virtual Task ProcessLoadItem(Sprite? sprite)
    {
        spriteRenderer.Sprite = sprite;
        return Task.CompletedTask;
    }

    protected virtual Task ProcessLoadColor(Texture? colorTexture)
    {
        ActiveMaterial.SetTexture(RampMaterial.Ramp, colorTexture);
        return Task.CompletedTask;
    }

    protected override void OnDestroy()
    {
        _spriteLoader.ReleaseAllHandles();
        _textureLoader.ReleaseAllHandles();
    }

    /// <summary>
    /// The method is not async because it takes the address by ref; the task comes straight from
    /// the loader or from apply.
    /// </summary>
    private Task Load<T>(AssetLoader<T> loader, string? address, ref string? currentAddress, Func<T?, Task> apply)
        where T : class
    {
        // Both addresses start as null, so a first call with null does nothing, while null after
        // "a" goes on and applies null.
        if (address == currentAddress)
        {
            return Task.CompletedTask;
        }

        currentAddress = address;
        return string.IsNullOrEmpty(address) ? apply(null) : loader.LoadResourceQueued(address, SceneObject.InstanceId, apply);
    }
}
