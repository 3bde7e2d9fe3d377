/*
 * Switches a grid place between its locked and unlocked buttons, treating a card with no state as
 * not collected. It remembers what it last showed, so that the picture and glow restart only when
 * needed.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>A place in the grid, which shows its card face up or face down.</summary>
public sealed class CardButtonCell(LockedCardButton lockedCardButton, UnlockedCardButton unlockedCardButton) : VyrnBehaviour
{
    private (int CardId, bool IsCollected)? _lastShown;

    public void Init(Action<CardProfile, CardState?> onClick)
    {
        lockedCardButton.Init(onClick);
        unlockedCardButton.Init(onClick);
    }

    public void Show(CardProfile card, CardState? state, bool isFirstShow)
    {
        var isCollected = state is not null;
        SceneObject.SetActive(true);
        lockedCardButton.SceneObject.SetActive(!isCollected);
        unlockedCardButton.SceneObject.SetActive(isCollected);

        CardButton shown = isCollected ? unlockedCardButton : lockedCardButton;
        // Going from card 12 locked to card 12 collected counts as a first show and loads the
        // front; showing 12 collected again only refreshes its tag.
        shown.UpdateView(card, state, isFirstShow || _lastShown != (card.ProfileId, isCollected));
        _lastShown = (card.ProfileId, isCollected);
    }

    /// <summary>Holds the place of a card without showing one.</summary>
    public void ShowEmpty()
    {
        SceneObject.SetActive(true);
        lockedCardButton.SceneObject.SetActive(false);
        unlockedCardButton.SceneObject.SetActive(false);
        // Forgotten so that the next card is drawn in full, even if it is the same one.
        _lastShown = null;
    }

    public void Hide() => SceneObject.SetActive(false);
}
