/*
 * Lets the player leaf through the endings with numbered buttons. Show opens the menu and calls
 * Init once the view exists; Init builds the buttons and fills the card without animation. Later
 * presses go to StorySwitched, which moves the selection at once and swaps the card's content
 * while it is out at the side. _selectedIndex ties the two together, and only SwitchButton changes
 * it.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The endings of a story that the player has reached, one card at a time.</summary>
public sealed class EndingsView(
    SceneObject buttonHolder,
    Template<EndingsViewButton> buttonTemplate,
    Func<SceneObject> buttonSeparatorTemplate,
    EndingCardView endingPreview,
    GraphicGroup previewGroup) : MenuView
{
    public const string Address = "EndingsView";
    private const float AnimationDuration = 0.2f;
    private const float OutsidePosition = 800;
    private const float OffsetPosition = 60;

    private readonly List<EndingsViewButton> _buttons = [];
    private int _selectedIndex;
    private Tween? _slide;

    public static void Show(VyrnBehaviourContainer uiContainer, IReadOnlyList<int> endingIds, int storyId, int? endingIdToSelect = null) =>
        uiContainer.Require<UIController>().ShowMenu<EndingsView>(Address, MenuDisplayOptions.CreateOverlay(allowDuplicates: true))
            .OnCreated += view => view.Init(endingIds, storyId, endingIdToSelect);

    /// <summary>
    /// Needs at least one id, because the selected button and the card are taken from the lists by
    /// index. It is meant to run once per view, since it only ever adds buttons.
    /// </summary>
    public void Init(IReadOnlyList<int> endingIds, int storyId, int? endingIdToSelect = null)
    {
        foreach (var (index, endingId) in endingIds.Index())
        {
            if (index > 0)
            {
                Template.Spawn(buttonSeparatorTemplate(), buttonHolder);
            }

            _buttons.Add(buttonTemplate.Instantiate(buttonHolder));
            _buttons[index].Init(index, () => StorySwitched(index, endingId));
        }

        // An id that is null or not in the list gives -1, which Max turns into 0, the first
        // ending.
        SwitchButton(Math.Max(endingIds.FindIndex(id => id == endingIdToSelect), 0), animate: false);
        endingPreview.UpdateAppearance(endingIds[_selectedIndex]);
        this.ReportOnceOpen(
            "StoryEndingsCollection", AnalyticsAdditionalDataProvider.StoryEndingsCollectionViewShownData(storyId, endingIds.Count));
    }

    private void SwitchButton(int index, bool animate)
    {
        // Deselecting comes first: when both indices are the same, as when Init picks the first
        // ending, the button must end up selected.
        _buttons[_selectedIndex].SetSelected(false, animate);
        _selectedIndex = index;
        _buttons[index].SetSelected(true, animate);
    }

    private void StorySwitched(int index, int endingId)
    {
        if (index == _selectedIndex)
        {
            return;
        }

        // Worked out before SwitchButton overwrites _selectedIndex. Going from index 0 to 2 gives
        // -1: the card draws back to 60, leaves to -800, jumps unseen to 800, comes in as far as
        // -60 and settles at 0. Going back mirrors the signs.
        var (card, direction) = (endingPreview.SceneObject, index < _selectedIndex ? 1 : -1);
        SwitchButton(index, animate: true);
        // Without this, a quick second press would leave two sequences moving and fading the same
        // card.
        _slide?.Kill();
        _slide = Tweens.Sequence()
            .Append(card.TweenLocalX(-direction * OffsetPosition, AnimationDuration).Eased(Ease.InOutQuad))
            .Append(card.TweenLocalX(direction * OutsidePosition, AnimationDuration).Eased(Ease.InQuad))
            .Join(previewGroup.TweenAlpha(0, AnimationDuration).Eased(Ease.InQuad))
            .AppendCallback(() => endingPreview.UpdateAppearance(endingId))
            .Append(card.TweenLocalX(-direction * OutsidePosition, seconds: 0))
            .Append(card.TweenLocalX(direction * OffsetPosition, AnimationDuration).Eased(Ease.InOutQuad))
            .Join(previewGroup.TweenAlpha(1, AnimationDuration).Eased(Ease.InQuad))
            .Append(card.TweenLocalX(0, AnimationDuration).Eased(Ease.OutQuad));
    }
}
