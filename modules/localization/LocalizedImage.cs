/*
 * SetSprite asks the localized table whether it has the address as a key. If so, the key goes to
 * LocalizedAsset, whose Resolved event brings the sprite to Show; if not, the key is cleared and
 * the loader fetches the sprite by its address. The table must therefore be set before the
 * address, as the overload with a table does. Show is subscribed from OnWake to OnDestroy.
 */
namespace Vestrel.Localization;

public interface ILocalizedAssetContainer<T> where T : class
{
    TranslatedAsset<T> LocalizedAsset { get; }
}

/// <summary>An image that prefers the selected language's own version of a picture, where its table has one.</summary>
public class LocalizedImage : Image, ILocalizedAssetContainer<Sprite>
{
    private readonly AddressSpriteLoader _loader = new();
    private Action<bool>? _onResolved;

    public TranslatedAsset<Sprite> LocalizedAsset { get; } = new();

    public void SetSprite(string? address, Action<bool>? onDone = null)
    {
        if (string.IsNullOrEmpty(address))
        {
            return;
        }

        if (IsLocalizationAddress(address))
        {
            _onResolved = onDone;
            LoadLocalized(address);
            return;
        }

        // Drops the key of an earlier localized picture, so that it is not resolved again over the
        // one loaded here.
        LocalizedAsset.Key = null;
        _loader.LoadSpriteByAddress(address, loaded =>
        {
            if (loaded)
            {
                Sprite = _loader.Sprite;
            }

            onDone?.Invoke(loaded);
        });
    }

    public void SetSprite(string? address, string table, Action<bool>? onDone = null)
    {
        SetLocalizationTable(table);
        SetSprite(address, onDone);
    }

    public bool IsLocalizationAddress(string address) => LocalizationUtility.HasAsset(LocalizedAsset.Table, address);

    public void SetLocalizationTable(string name) => LocalizedAsset.Table = name;

    public void SetLocalizationKey(string key)
    {
        // Without a table a key could not be looked up, so it is ignored.
        if (!string.IsNullOrEmpty(LocalizedAsset.Table))
        {
            LocalizedAsset.Key = key;
        }
    }

    /// <summary>
    /// Draw paints nothing without a sprite, so the image must not claim to cover what lies behind
    /// it.
    /// </summary>
    protected override bool IsOpaque => Sprite is not null && base.IsOpaque;

    protected override void Draw(in DrawContext context)
    {
        if (Sprite is not null)
        {
            base.Draw(context);
        }
    }

    protected override void OnWake()
    {
        base.OnWake();
        LocalizedAsset.Resolved += Show;
    }

    protected override void OnDestroy()
    {
        LocalizedAsset.Resolved -= Show;
        _loader.Release();
        base.OnDestroy();
    }

    // An unchanged key resolves nothing by itself, and the caller would wait for ever.
    private void LoadLocalized(string address)
    {
        if (LocalizedAsset.Key == address)
        {
            LocalizedAsset.Refresh();
        }
        else
        {
            SetLocalizationKey(address);
        }
    }

    private void Show(Sprite? sprite)
    {
        var onResolved = _onResolved;
        // Cleared before the call, so that a callback answers one request and not every later
        // switch of language, and one set from inside the callback is kept.
        _onResolved = null;
        onResolved?.Invoke(sprite is not null);
        Sprite = sprite;
    }
}
