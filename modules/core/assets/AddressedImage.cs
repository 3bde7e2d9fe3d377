namespace Vestrel.Core;

/// <summary>An image that shows a sprite by address. Until it has one it draws nothing, rather than a blank box.</summary>
public class AddressedImage : Image
{
    private readonly AddressSpriteLoader _spriteLoader = new();

    protected override bool IsOpaque => Sprite is not null && base.IsOpaque;

    public void SetSpriteByAddress(string? address, Action<bool>? onDone = null, bool throwOnError = true, bool setSprite = true) =>
        _spriteLoader.LoadSpriteByAddress(address, success => OnLoaded(success, setSprite, onDone), throwOnError);

    /// <summary>For a missing or empty address nothing happens, and the callback is not called.</summary>
    public void SetSpriteIfAddressValid(string? address, Action<bool>? onDone = null, bool throwOnError = true, bool setSprite = true)
    {
        if (!string.IsNullOrEmpty(address))
        {
            SetSpriteByAddress(address, onDone, throwOnError, setSprite);
        }
    }

    public void PreloadSpriteByAddress(string? address, Action<bool>? onDone = null, bool throwOnError = true) =>
        SetSpriteByAddress(address, onDone, throwOnError, setSprite: false);

    /// <summary>Shows what was preloaded; with nothing there, switches the scene object off.</summary>
    public void SetPreloadedSprite()
    {
        var preloaded = _spriteLoader.Sprite;
        SceneObject.SetActive(preloaded is not null);
        Sprite = preloaded ?? Sprite;
    }

    public void SetAlpha(float alpha) => Alpha = alpha;

    /// <summary>Lets go of the sprite, and of a load still running; it draws nothing until it is given one again.</summary>
    public void Unload()
    {
        _spriteLoader.Release();
        Sprite = null;
    }

    protected override void Draw(in DrawContext context)
    {
        if (Sprite is not null)
        {
            base.Draw(context);
        }
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        _spriteLoader.Release();
        SetAlpha(0);
    }

    private void OnLoaded(bool success, bool setSprite, Action<bool>? onDone)
    {
        // An image that never woke gets no destroy step in which to stop its load.
        if (IsGone)
        {
            _spriteLoader.Release();
            return;
        }

        if (success && setSprite)
        {
            Sprite = _spriteLoader.Sprite;
        }

        onDone?.Invoke(success);
    }
}
