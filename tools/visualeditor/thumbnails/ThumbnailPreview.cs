/*
 * Shows two pictures side by side: the camera's live texture and the thumbnail loaded from the
 * project. The live one is rendered by a small component each frame that needs drawing, while the
 * other changes only when UpdateThumbnail is called.
 */
namespace Vestrel.Folivar.VisualEditor;

/// <summary>What the thumbnail camera sees, beside the thumbnail that the project has now.</summary>
internal sealed class ThumbnailPreview
{
    private readonly IAssetLoadingHandler _assetLoadingHandler;
    private readonly RawImage _existingThumbnailImage = new RawImage { Enabled = false }.On("existingThumbnailImage").Fill();
    private readonly Label _thumbnailNameLabel;

    public ThumbnailPreview(SceneObject root, IAssetLoadingHandler loader, ThumbnailCamera camera)
    {
        _assetLoadingHandler = loader;
        _thumbnailNameLabel = root.Query<Label>("existingThumbnailNameLabel");
        root.Query("existingThumbnail").With(_existingThumbnailImage);
        root.Query("previewThumbnail").With(
            new RawImage { Texture = camera.TargetTexture }.On("previewThumbnailImage").Fill().Having(new LiveView(camera)));
    }

    /// <summary>
    /// A null id blanks the label and hides the picture, as does a texture that comes back null.
    /// </summary>
    public async Task UpdateThumbnail(string subcategory, int? id)
    {
        var name = id is { } shown ? ThumbnailItemUpdatedEvent.NameOf(subcategory, shown) : null;
        _thumbnailNameLabel.Text = name is null ? "" : name + ".png";
        var texture = name is null ? null : await _assetLoadingHandler.LoadTexture(name);
        // Disposed only after the load has finished, so the old picture stays up meanwhile. This
        // class therefore owns the textures it gets from the loader.
        _existingThumbnailImage.Texture?.Dispose();
        _existingThumbnailImage.Texture = texture;
        _existingThumbnailImage.Enabled = texture is not null;
    }

    /// <summary>Renders only in frames that are drawn anyway, so that a still editor costs nothing.</summary>
    private sealed class LiveView(ThumbnailCamera camera) : Component
    {
        protected override void OnLateUpdate()
        {
            // Checked in late update, after ordinary updates have had their chance to request a
            // redraw.
            if (Redraw.IsNeeded)
            {
                camera.Render();
            }
        }
    }
}
