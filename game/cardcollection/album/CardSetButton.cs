/*
 * Shows a set's name, icon, tags and progress as a button. The owning tab calls Init again at
 * every redraw, so each call must overwrite all that the last one left.
 */
namespace Vestrel.Folivar.CardCollection;

/// <summary>One set in a tab's list.</summary>
public sealed class CardSetButton(
    VyrnBehaviourContainer uiContainer,
    LocalizedText title,
    AddressedImage icon,
    SceneObject newTag,
    SceneObject completedTag,
    SceneObject newCardNotificator,
    CountedProgress progress,
    Button button) : VyrnBehaviour
{
    public void Init(CardSetProfile set, CardSetState? state, bool isActive, Action onClick, bool isFirstShow)
    {
        var uiState = uiContainer.Require<UIStateController>();
        var collected = state?.CollectedCardIds.Count ?? 0;
        newTag.SetActive(!uiState.WasCardSetSeen(set.ProfileId));
        newCardNotificator.SetActive(uiState.CardSetHasNewCards(set.ProfileId));
        // Needs the reward claimed as well: 9 of 9 cards with the reward still waiting shows no
        // tag.
        completedTag.SetActive(collected >= set.CardIds.Count && state is { RewardClaimed: true });
        title.SetText(set.Name);
        icon.SetSpriteIfAddressValid(set.Icon);
        // Without this, each redraw would add another handler to the same click.
        button.Clicked.Clear();
        button.Clicked.Add(onClick);

        if (isActive)
        {
            progress.Show(collected, set.CardIds.Count, instant: isFirstShow);
        }
        else
        {
            progress.Hide();
        }
    }
}
