namespace Vestrel.Folivar.MainMenu;

/// <summary>
/// A story's episodes. Folded, it shows only the one at which the player stands; unfolded it is a layer over its page, which Escape
/// folds again before the page itself closes.
/// </summary>
public sealed class EpisodeListView(
    ProfilesDataAccessor profilesDataAccessor, MultiTypeExpandableRecycleGrid recycleGrid, VyrnButton expandButton, SceneObject expandArrow)
    : VyrnBehaviour
{
    public const float CollapsedHeight = 614;
    private const float ExpandedHeight = 1414;

    private bool _isExpandedView;
    private int _mainCellId;

    public float ExpandAnimationDuration { get; init; } = 0.1f;

    public void Show(StoryProfile story, StoryState? state, NextConversationData next, string shelf, Func<Task> replayStory)
    {
        var main = _mainCellId = MainCellIndex(story, state, next);
        recycleGrid.CellData = [.. Enumerable.Range(0, story.CellsCount).Select(Row)];
        expandButton.SceneObject.SetActive(!story.IsComingSoon);
        SetExpanded(false, animate: false);

        StoryInfoRecycleGridData Row(int index)
        {
            var episode = index < story.ConversationIds.Count
                ? profilesDataAccessor.ProfilesContainer.GetProfile<ConversationProfile>(story.GetConversationId(index))
                : null;
            return index == main
                ? new MainStoryInfoRecycleGridCellData(story, episode, index, shelf, replayStory)
                : new RegularStoryInfoRecycleGridCellData(story, episode, index, shelf, IsChapterFinished: index < main);
        }
    }

    public void ExpandViewClicked() => SetExpanded(!_isExpandedView, animate: true);

    protected override void OnDisable() => Layers.Close(SceneObject);

    // After an early ending the next episode is the one that the replay goes back to.
    private static int MainCellIndex(StoryProfile story, StoryState? state, NextConversationData next) =>
        next.StoryProgressState == StoryProgressState.ReplayStory && state is not { HasEndedEarly: true }
            ? story.CellsCount - 1
            : Math.Min(next.NextConversationIndex, story.CellsCount - 1);

    private void SetExpanded(bool isExpanded, bool animate)
    {
        // Before the story's episodes are in, there is nothing to unfold.
        if (recycleGrid.CellData.Count == 0)
        {
            return;
        }

        _isExpandedView = isExpanded;
        recycleGrid.SetScrollActiveState(isExpanded);
        recycleGrid.SetCellInteraction(_mainCellId, isExpanded, animate);
        if (isExpanded)
        {
            Layers.Open(new Layer(SceneObject) { OnEscape = ExpandViewClicked, KeysReturnTo = expandButton.SceneObject });
        }
        else
        {
            Layers.Closing(SceneObject);
        }

        recycleGrid.ExpandCellAndResizeViewport(_mainCellId, isExpanded ? ExpandedHeight : CollapsedHeight, toggle: false, animate, () =>
        {
            expandButton.Interactable = true;
            if (!_isExpandedView)
            {
                Layers.Close(SceneObject);
            }
        });
        expandButton.Interactable = !animate;
        expandArrow.TweenRotation(isExpanded ? 180 : 0, ExpandAnimationDuration).Eased(Ease.InOutQuad);
    }
}
