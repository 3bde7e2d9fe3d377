/*
 * Puts up to two replies on buttons and reports the one chosen. Show wraps each option in an offer
 * whose action leads to Select, and hands the offers to the buttons by position. Select passes the
 * index and the option to the callback that the latest Show was given.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The replies that a chat offers. Of each offer, only the first accepted tap counts.</summary>
public sealed class TextingChoiceView(
    NarrativeStateAccessor narrativeStateAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    VyrnBehaviourContainer resourcesControllerContainer,
    IReadOnlyList<TextingChoiceOptionButton> choiceOptions) : VyrnBehaviour
{
    public const int MaxOptionsCount = 2;

    private Action<int, DialogChoiceOption>? _onChoiceSelectionComplete;

    public List<ChoiceOptionData> Show(IReadOnlyList<DialogChoiceOption> options, Action<int, DialogChoiceOption> choiceSelected)
    {
        _onChoiceSelectionComplete = choiceSelected;
        var resources = resourcesControllerContainer.Require<ResourceController>();
        // Options past the second are dropped. ToList builds the offers once, so the buttons and
        // the caller hold the same objects; a lazy query would make new ones at each pass.
        var offers = options.Take(MaxOptionsCount).Select((option, index) => new ChoiceOptionData(
            option, _ => Select(index, option), GetCostCategory(option), resources, narrativeStateAccessor.NarrativeState)).ToList();
        InitChoiceOptionButtons(offers);
        return offers;
    }

    /// <summary>The reply that keys are shown first, a free one before one that costs; none while none waits for a tap.</summary>
    public SceneObject? FirstReply => choiceOptions.Where(button => button.IsOffered).OrderBy(button => !button.IsFree).FirstOrDefault()?.Button;

    public void StopListening()
    {
        foreach (var button in choiceOptions)
        {
            button.StopListening();
        }
    }

    /// <summary>
    /// Only a premium option has a cost category; an ordinary one passes null to its offer.
    /// </summary>
    private CostCategory? GetCostCategory(DialogChoiceOption option) =>
        option.IsPremium ? profilesDataAccessor.EffectiveCostCategory(option.UId, option.CostCategoryId) : null;

    private void InitChoiceOptionButtons(List<ChoiceOptionData> offers)
    {
        foreach (var (index, button) in choiceOptions.Index())
        {
            // With one offer and two buttons, the second button is hidden and not set up.
            button.SceneObject.SetActive(index < offers.Count);
            if (index < offers.Count)
            {
                button.Init(offers[index]);
            }
        }
    }

    private void Select(int index, DialogChoiceOption option)
    {
        // Listening stops before the callback runs, so no further tap on either reply gets
        // through. The order also lets the callback call Show at once: stopping afterwards would
        // wipe the new offers.
        StopListening();
        _onChoiceSelectionComplete?.Invoke(index, option);
    }
}
