namespace Vestrel.Characters;

/// <summary>
/// A figure whose body layers are first rendered onto a mesh, so that clothes follow the body's shape. Only a change of body items
/// renders them again, so their drawings are let go as soon as they have been rendered.
/// </summary>
public sealed class CharacterBodyMeshLookView(
    SceneObject skeleton,
    ItemViewsContainer bodyItemsContainer,
    ItemViewsContainer headItemsContainer,
    BlendedTextureRenderer textureRenderer,
    BlendShapeItemView bodyMeshView,
    TextureCreator bodyTextureCreator) : CharacterWithItemsLookView(skeleton, bodyItemsContainer, headItemsContainer, textureRenderer)
{
    // The body is drawn from its own texture, which keeps its picture.
    protected override CharacterLookUpdateFlags RenderedParts => CharacterLookUpdateFlags.Head;

    protected override void Init()
    {
        base.Init();
        bodyMeshView.Init();
        bodyMeshView.SetTexture(bodyTextureCreator.RenderTexture);
    }

    protected override async Task UpdateBodyItems()
    {
        bodyTextureCreator.SceneObject.SetActive(true);
        await bodyMeshView.SetItems(Items);
        await base.UpdateBodyItems();
        await bodyTextureCreator.Render();
        bodyTextureCreator.SceneObject.SetActive(false);
        foreach (var layer in BodyItemViews)
        {
            layer.LetGoOfDrawing();
        }
    }
}
