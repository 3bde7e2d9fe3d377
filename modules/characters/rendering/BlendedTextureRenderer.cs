namespace Vestrel.Characters;

/// <summary>Shows a texture creator's picture on a sprite with a <see cref="CrossFadeMaterial"/>, and fades to each new render.</summary>
public sealed class BlendedTextureRenderer(TextureCreator textureCreator, WorldSprite renderer) : VyrnBehaviour
{
    private Texture? _secondaryTexture;
    private Tween? _swapTween;
    private bool _isInitialized;

    public float TextureSwapDuration { get; init; } = 0.2f;

    /// <summary>Always the latest complete render, never a mix.</summary>
    public Texture RenderTexture => textureCreator.RenderTexture;

    private Material SpriteMaterial => renderer.OwnMaterial;

    public void Init()
    {
        if (!_isInitialized)
        {
            _isInitialized = true;
            SpriteMaterial.SetTexture(CrossFadeMaterial.Primary, RenderTexture);
            SetMix(1);
        }
    }

    /// <summary>Ends when the new picture is in place and its fade has begun.</summary>
    public async Task Render()
    {
        Init();
        _swapTween?.Kill();

        // The first picture has nothing to fade from: fading in from an empty one would show the figure half there.
        if (!renderer.SceneObject.IsActiveInHierarchy || RenderTexture.IsBlank)
        {
            await textureCreator.Render();
            EndFade();
            return;
        }

        _secondaryTexture ??= new Texture(RenderTexture.Width, RenderTexture.Height);
        _secondaryTexture.CopyFrom(RenderTexture);
        SpriteMaterial.SetTexture(CrossFadeMaterial.Secondary, _secondaryTexture);
        SetMix(0);
        await textureCreator.Render();
        _swapTween = Tweens.Between(0, 1, TextureSwapDuration, SetMix).For(this).OnComplete(EndFade);
    }

    protected override void OnStart() => Init();

    protected override void OnDestroy()
    {
        _swapTween?.Kill();
        EndFade();
    }

    private void SetMix(float mix) => SpriteMaterial.SetFloat(CrossFadeMaterial.Mix, mix);

    private void EndFade()
    {
        SetMix(1);
        SpriteMaterial.SetTexture(CrossFadeMaterial.Secondary, null);
        _secondaryTexture?.Dispose();
        (_secondaryTexture, _swapTween) = (null, null);
    }
}
