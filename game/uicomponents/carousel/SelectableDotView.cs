/*
 * Shows one dot as selected or not through its opacity and scale, both taken from Settings. Init
 * places it and sets its look at once; SetSelected changes the look later, with or without a
 * tween.
 */
namespace Vestrel.Folivar.UIComponents;

public sealed record SelectableDotSettings(
    float DotSelectedAlpha = 1,
    float DotSelectedScale = 1.2f,
    float DotUnselectedAlpha = 0.4f,
    float DotUnselectedScale = 0.85f,
    float DotSelectAnimationDuration = 0.25f);

public sealed class SelectableDotView(VyrnButton button, Graphic image) : VyrnBehaviour
{
    public VyrnButton Button { get; } = button;

    public SelectableDotSettings Settings { get; init; } = new();

    public void Init(Vector2 position, Action onClick, bool selected)
    {
        SceneObject.AnchoredPosition = position;
        Button.Clicked.Add(onClick);
        SetSelected(selected, animate: false);
    }

    public void SetSelected(bool selected, bool animate)
    {
        var alpha = selected ? Settings.DotSelectedAlpha : Settings.DotUnselectedAlpha;
        var scale = selected ? Settings.DotSelectedScale : Settings.DotUnselectedScale;
        Button.Interactable = !selected;
        // The scale runs on the button's object and the alpha on the image, so both are stopped;
        // an older tween would otherwise keep writing over the new look.
        Tweens.Kill(Button.SceneObject);
        Tweens.Kill(image);

        if (animate)
        {
            image.TweenAlpha(alpha, Settings.DotSelectAnimationDuration);
            Button.SceneObject.TweenScale(scale, Settings.DotSelectAnimationDuration);
        }
        else
        {
            (image.Alpha, Button.SceneObject.LocalScale) = (alpha, new Vector2(scale));
        }
    }
}
