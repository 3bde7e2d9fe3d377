/*
 * Shows one picture answer of the questionnaire and animates it. Init sets the content and starts
 * loading two pictures, IsReady tells when both are through, and ShowAnswer then slides the
 * foreground in and lets it breathe. SetSelected shows the player's choice by scale and shade.
 * ResetPose puts the moving parts back to their start, both before new content and when the view
 * is disabled.
 */
namespace Vestrel.Folivar.Questionnaire;

/// <param name="ForegroundParent">Scaled by a choice, while the picture in it slides and breathes.</param>
/// <param name="Fade">Darkens the answers that were not chosen.</param>
public sealed record AnswerPicture(AddressedImage Background, AddressedImage Foreground, SceneObject ForegroundParent, Graphic Fade);

/// <summary>One large picture answer.</summary>
/// <param name="selector">The ring that invites a tap; <paramref name="toggle"/> fills it.</param>
/// <param name="tinted">What takes the answer's colour.</param>
public sealed class IntroAnswerView(
    VyrnButton screenButton,
    LocalizedText answerText,
    LocalizedText title,
    AnswerPicture picture,
    SceneObject selector,
    SceneObject toggle,
    List<Graphic> tinted) : VyrnBehaviour
{
    private const float ShowDuration = 0.5f;
    private const float SelectDuration = 0.5f;
    private const float BackgroundSelectedScale = 0.97f;
    private const float ForegroundSelectedScale = 1.05f;
    private const float BlackOverlayUnselectedAlpha = 0.6f;
    private const float ForegroundLoopScale = 1.015f;
    private const float ForegroundLoopDuration = 1.5f;

    /// <summary>
    /// Counts down from 2 in Init. It is 0 before Init too, so IsReady means something only after
    /// that call.
    /// </summary>
    private int _picturesToLoad;

    public MoveFromSideDirection ForegroundSlideDirection { get; init; }

    /// <summary>A picture that failed to load does not hold the question back.</summary>
    public bool IsReady => _picturesToLoad == 0;

    private SceneObject Foreground => picture.Foreground;

    public void Init(IntroAnswer answer, string? storyTitle, IntroQuestionnaireVisualSettings visualSettings, Action onAnswerClicked)
    {
        answerText.SetText(answer.Answer);
        title.SceneObject.SetActive(!string.IsNullOrEmpty(storyTitle));
        title.SetText(storyTitle);
        tinted.ForEach(graphic => graphic.Color = visualSettings.Color);
        // The view can be given a new answer, and the old answer's action must not run along with
        // the new one.
        screenButton.Clicked.Clear();
        screenButton.Clicked.Add(onAnswerClicked);
        ResetPose();
        // Set before the loads start, because a callback that runs at once would otherwise have
        // its step overwritten, and the view would not become ready.
        _picturesToLoad = 2;
        picture.Background.SetSpriteByAddress(answer.BackgroundAddress, _ => _picturesToLoad--, throwOnError: false);
        picture.Foreground.SetSpriteByAddress(answer.ForegroundAddress, _ => _picturesToLoad--, throwOnError: false);
    }

    public void SetAnswerInteractable(bool isInteractable) => screenButton.Interactable = isInteractable;

    /// <summary>
    /// An answer that is not chosen is darkened to 0.6, except when initial is true: nothing has
    /// been picked yet, so all stay bright.
    /// </summary>
    public void SetSelected(bool isSelected, bool initial)
    {
        toggle.SetActive(isSelected);
        picture.Background.SceneObject.TweenScale(isSelected ? BackgroundSelectedScale : 1, SelectDuration);
        picture.ForegroundParent.TweenScale(isSelected ? ForegroundSelectedScale : 1, SelectDuration);
        picture.Fade.TweenAlpha(isSelected || initial ? 0 : BlackOverlayUnselectedAlpha, SelectDuration);
    }

    public void ShowAnswer(float delay)
    {
        // Slides from beside the screen to its resting place, going slightly past it. The
        // breathing starts after that and swings between 1 and 1.015. It scales the picture while
        // a choice scales its parent, so the two do not fight: together they reach about 1.066.
        Foreground.TweenNudge(Vector2.Zero, ShowDuration).After(delay).Eased(Ease.OutBack).OnComplete(() =>
            Foreground.TweenScale(ForegroundLoopScale, ForegroundLoopDuration).Eased(Ease.Linear).Looping(kind: LoopKind.Yoyo));
        selector.TweenScale(1, ShowDuration).After(delay).Eased(Ease.OutBack);
    }

    protected override void OnDisable() => ResetPose();

    private void ResetPose()
    {
        foreach (var part in new[] { picture.Background, picture.ForegroundParent, Foreground, selector })
        {
            // Running animations are stopped first, or they would go on changing the scale set
            // here. This also ends the endless breathing.
            Tweens.Kill(part);
            // The selector starts at nothing, since ShowAnswer grows it to full size.
            part.LocalScale = part == selector ? Vector2.Zero : Vector2.One;
        }

        // One screen width to the side keeps the picture out of sight until ShowAnswer brings it
        // in.
        Foreground.Nudge = new Vector2(ForegroundSlideDirection == MoveFromSideDirection.Left ? -Screen.Width : Screen.Width, 0);
    }
}
