namespace Vestrel.Folivar.Story;

/// <summary>A character's stickers, of which one is shown at a time.</summary>
public sealed class StickersController(IReadOnlyList<Sticker> stickers) : VyrnBehaviour
{
    private Sticker? _currentSticker;

    /// <param name="stickerId">Counted from 1. One that the set lacks changes nothing.</param>
    public void ShowSticker(int stickerId, Orientation orientation)
    {
        SceneObject.SetActive(true);
        if (stickers.ElementAtOrDefault(stickerId - 1) is not { } sticker)
        {
            return;
        }

        if (sticker != _currentSticker)
        {
            HideSticker(animate: true);
        }

        _currentSticker = sticker;
        sticker.Show(orientation);
    }

    public void HideSticker(bool animate)
    {
        _currentSticker?.Hide(animate);
        _currentSticker = null;
    }

    protected override void OnDisable()
    {
        foreach (var sticker in stickers)
        {
            sticker.Hide(animate: false);
        }
    }
}
