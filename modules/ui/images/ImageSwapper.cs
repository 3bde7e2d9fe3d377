namespace Vestrel.UI;

/// <summary>Dissolves from one of its sprites to another. The temporary image lies over the main one.</summary>
public sealed class ImageSwapper(Image mainImage, Image temporaryImage, IReadOnlyList<Sprite> sprites) : VyrnBehaviour
{
    private static readonly GameLogger Logger = GameLogger.CreateLogger<ImageSwapper>(UIConstants.LoggerColor);

    private int _currentState;
    private Tween? _crossFade;

    public event Action? CrossFadeComplete;

    public float FadeDuration { get; init; } = 0.5f;

    public void SetState(int stateIndex)
    {
        if (stateIndex < 0 || stateIndex >= sprites.Count)
        {
            Logger.LogError(
                "SetState(stateIndex): index is out of range. Object name:{0}, stateIndex is {1}", SceneObject.Name, stateIndex);
            return;
        }

        if (stateIndex == _currentState)
        {
            CrossFadeComplete?.Invoke();
            return;
        }

        (temporaryImage.Sprite, temporaryImage.Alpha) = (mainImage.Sprite, 1);
        (mainImage.Sprite, _currentState) = (sprites[stateIndex], stateIndex);
        _crossFade?.Kill();
        _crossFade = temporaryImage.TweenAlpha(0, FadeDuration).OnComplete(() => CrossFadeComplete?.Invoke());
    }
}
