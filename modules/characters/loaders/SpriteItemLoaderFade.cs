namespace Vestrel.Characters;

/// <summary>
/// A sprite loader with the means to fade from one drawing to the next. Loading does not use them: a figure's layers are rendered once,
/// and it is the whole picture that fades.
/// </summary>
public sealed class SpriteItemLoaderFade(WorldSprite spriteRenderer) : SpriteItemLoader(spriteRenderer)
{
    private readonly List<Tween> _activeTweens = [];

    public ItemFadeSettings FadeSettings { get; init; } = new();

    public void MakeTransparent() => SpriteRenderer.Alpha = 0;

    /// <summary>A sibling that shows what this layer shows now.</summary>
    public WorldSprite CopyCurrentImage()
    {
        var copy = ((WorldSprite)SpriteRenderer.CopyLook()).On(SceneObject.Name);
        Template.Spawn(copy, SceneObject.Parent).Position = SceneObject.Position;
        return copy;
    }

    /// <summary>Ends when both fades have, or when a later cross-fade takes over.</summary>
    public Task CrossFade(WorldSprite incoming, WorldSprite outgoing)
    {
        _activeTweens.ForEach(tween => tween.Kill());
        _activeTweens.Clear();

        var fade = FadeSettings;
        var end = Tweens.Delay(MathF.Max(fade.FadeInDelay + fade.FadeInDuration, fade.FadeOutDelay + fade.FadeOutDuration));
        _activeTweens.AddRange(
            incoming.TweenAlpha(fade.FadeInTargetAlpha, fade.FadeInDuration).After(fade.FadeInDelay),
            outgoing.TweenAlpha(fade.FadeOutTargetAlpha, fade.FadeOutDuration).After(fade.FadeOutDelay),
            end);
        return end.AsTask();
    }
}
