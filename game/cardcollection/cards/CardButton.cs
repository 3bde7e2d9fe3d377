/*
 * Draws a card in the grid and passes clicks on with the card and its state. The picture, glow and
 * click handler are set only on a first show, so the owning cell must ask for one whenever the
 * card or its side changes.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>A card in the grid of its set.</summary>
public abstract class CardButton(Button button) : VyrnBehaviour
{
    private Action<CardProfile, CardState?>? _onClick;

    public Clip? GlowAnimationClip { get; init; }

    public void Init(Action<CardProfile, CardState?> onClick) => _onClick = onClick;

    public virtual void UpdateView(CardProfile card, CardState? state, bool isFirstShow)
    {
        if (isFirstShow)
        {
            SceneObject.GetOrAdd<UIAnimator>().PlayAnimation(GlowAnimationClip);
            button.Clicked.Clear();
            // Holds the card and state given at this first show; later updates do not replace
            // them.
            button.Clicked.Add(() => _onClick?.Invoke(card, state));
            ShowCard(card);
        }
    }

    protected abstract void ShowCard(CardProfile card);
}

public sealed class LockedCardButton(Button button, CardFace face) : CardButton(button)
{
    protected override void ShowCard(CardProfile card) => face.ShowMissing(card, fade: true);
}

public sealed class UnlockedCardButton(Button button, CardFace face, SceneObject newTag) : CardButton(button)
{
    public override void UpdateView(CardProfile card, CardState? state, bool isFirstShow)
    {
        base.UpdateView(card, state, isFirstShow);
        // Refreshed on every update, unlike the picture, so the tag can go once the card has been
        // viewed.
        newTag.SetActive(state is { IsNew: true });
    }

    protected override void ShowCard(CardProfile card) => face.ShowFront(card, fade: true);
}
