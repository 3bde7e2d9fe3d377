namespace Vestrel.UI;

/// <summary>Loads a sprite by address into the image on its object, which shows its own sprite until then.</summary>
public sealed class AsyncSprite(string spriteAssetAddress = "") : VyrnBehaviour
{
    private const float FadeInSeconds = 0.25f;

    private string? _spriteAssetAddress = spriteAssetAddress;
    private Sprite? _defaultSprite;
    private LoadHandle<Sprite>? _handle;
    private bool? _assetExists;
    private Callbacks? _callbacks;
    private Tween? _fade;

    private Image Image
    {
        get
        {
            if (field is null)
            {
                field = SceneObject.Require<Image>();
                _defaultSprite = field.Sprite;
            }

            return field;
        }
    }

    private bool IsDefaultOverridden => Image.Sprite is { } shown && shown != _defaultSprite;

    private bool IsLoadedOrLoading => IsDefaultOverridden || _handle is not null;

    private bool ShouldLoad =>
        !string.IsNullOrEmpty(_spriteAssetAddress) && (_assetExists is null || (_assetExists.Value && !IsLoadedOrLoading));

    /// <summary>Fades the sprite in; an unknown address tints the image red.</summary>
    public void LoadSprite(string? spriteAddress) => LoadSprite(
        spriteAddress,
        onSuccess: _ => _fade = Image.TweenColor(Color.White, FadeInSeconds),
        onFail: () => Image.Color = Color.Red,
        onPreload: () => Image.Color = Color.Clear);

    public void LoadSprite(string? spriteAddress, Action<Sprite>? onSuccess, Action? onFail = null, Action? onPreload = null)
    {
        SetSpriteAddress(spriteAddress);
        if (!ShouldLoad)
        {
            return;
        }

        var callbacks = _callbacks = new Callbacks(onSuccess, onFail, onPreload);
        if (_assetExists == true)
        {
            Load(callbacks);
        }
        else
        {
            Assets.CheckIfAssetExistsAtAddress<Sprite>(spriteAddress, exists => OnExistenceChecked(callbacks, exists));
        }
    }

    public void SetSpriteAddress(string? spriteAddress)
    {
        if (spriteAddress != _spriteAssetAddress)
        {
            (_spriteAssetAddress, _assetExists) = (spriteAddress, null);
            UnloadSprite();
        }
    }

    public void UnloadSprite()
    {
        _callbacks = null;
        if (IsLoadedOrLoading)
        {
            ReleaseHandle();
            _fade?.Kill();
            (Image.Sprite, Image.Color) = (_defaultSprite, Color.White);
        }
    }

    protected override void OnWake() => _ = Image;

    protected override void OnStart()
    {
        if (_callbacks is null)
        {
            LoadSprite(_spriteAssetAddress);
        }
    }

    protected override void OnDestroy()
    {
        _callbacks = null;
        ReleaseHandle();
    }

    private void OnExistenceChecked(Callbacks callbacks, bool exists)
    {
        // The answer may be to a request that a later one has replaced.
        if (!ReferenceEquals(callbacks, _callbacks))
        {
            return;
        }

        _assetExists = exists;
        if (exists)
        {
            Load(callbacks);
        }
        else
        {
            callbacks.OnFail?.Invoke();
        }
    }

    private void Load(Callbacks callbacks)
    {
        if (IsLoadedOrLoading)
        {
            return;
        }

        callbacks.OnPreload?.Invoke();
        _handle = Assets.Load<Sprite>(_spriteAssetAddress, sprite =>
        {
            callbacks.OnSuccess?.Invoke(sprite);
            Image.Sprite = sprite;
        });
    }

    private void ReleaseHandle()
    {
        Assets.ReleaseAsset(_handle);
        _handle = null;
    }

    private sealed record Callbacks(Action<Sprite>? OnSuccess, Action? OnFail, Action? OnPreload);
}
