/*
 * Follows the item whose thumbnail is being made: a background item is loaded and scaled to the
 * stage, and an item of another subcategory clears the stage.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>Shows a closet background on the stage while its thumbnail is being made.</summary>
internal sealed class BackgroundPreview(WorldSprite backgroundRenderer, VisualEditorDataAccessor editorDataAccessor) : EventScheduler
{
    private readonly ProjectAssetLoadingHandler _assetLoadingHandler = new(editorDataAccessor.Data);

    protected override void OnStart() => Subscribe<ThumbnailItemUpdatedEvent>(item =>
        UpdateBackground(item.Subcategory == CharacterLookConstants.BackgroundSubcategory ? item.ItemProfileId : null).Forget());

    private async Task UpdateBackground(int? id)
    {
        // Id 7 gives "background_0007". For a null id the address goes unused.
        var address = string.Format(CultureInfo.InvariantCulture, "background_{0:D4}", id);
        var sprite = id is null ? null : await _assetLoadingHandler.LoadSprite(address);
        // The old picture stays up while the new one loads, and its texture is released just
        // before the swap.
        backgroundRenderer.Sprite?.Texture.Dispose();
        backgroundRenderer.Sprite = sprite;
        if (sprite is not null)
        {
            // Fits the height to the canvas: a sprite half as high is scaled by 2.
            backgroundRenderer.Scaled(FigureCanvas.Units.Y / sprite.Bounds.Height);
        }
    }
}
