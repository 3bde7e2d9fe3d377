using System.Collections.Concurrent;

namespace Vestrel.Characters;

/// <summary>Renders everything below its object into a texture of its own, at world scale 1 and apart from the rest of the scene.</summary>
public sealed class TextureCreator(Camera renderCamera, Vector2 textureSize) : VyrnBehaviour
{
    public const int CharacterLayer1 = 7;
    public const int CharacterLayer2 = 8;
    public const int CharacterLayer3 = 9;
    public const int CharacterLayer4 = 10;

    private static readonly ConcurrentBag<int> AvailableRenderingLayers =
        [CharacterLayer1, CharacterLayer2, CharacterLayer3, CharacterLayer4];

    private Texture? _renderTexture;

    public Texture RenderTexture => CreateTextureIfNeeded();

    /// <summary>Leaves an axis alone while an ancestor has scaled it to nothing.</summary>
    public static void NormalizeScale(SceneObject targetTransform, Vector2 oldScale)
    {
        var world = targetTransform.WorldScale;
        targetTransform.LocalScale = oldScale / new Vector2(world.X == 0 ? 1 : world.X, world.Y == 0 ? 1 : world.Y);
    }

    public static void SetLayerRecursively(SceneObject targetTransform, int newLayer) => targetTransform.OnLayer(newLayer);

    public Texture CreateTextureIfNeeded() => _renderTexture ??= new Texture((int)textureSize.X, (int)textureSize.Y);

    /// <summary>The slow steps, recolouring and painting, run on workers; the texture keeps its old picture until they are over.</summary>
    public async Task Render()
    {
        await RampMaterial.Prepare(SceneObject);
        int layer;
        while (!AvailableRenderingLayers.TryTake(out layer))
        {
            await Wait.NextFrame;
        }

        await RenderOn(layer);
    }

    public Task RenderWithCamera() => renderCamera.RenderInBackground(RenderTexture, SceneObject);

    protected override void OnDestroy() => _renderTexture?.Dispose();

    private Task RenderOn(int layer)
    {
        var (ownScale, ownLayer) = (SceneObject.LocalScale, SceneObject.Layer);
        try
        {
            renderCamera.LayerMask = 1 << layer;
            NormalizeScale(SceneObject, ownScale);
            SetLayerRecursively(SceneObject, layer);
            return IsGone ? Task.CompletedTask : RenderWithCamera();
        }
        finally
        {
            SetLayerRecursively(SceneObject, ownLayer);
            SceneObject.LocalScale = ownScale;
            AvailableRenderingLayers.Add(layer);
        }
    }
}
