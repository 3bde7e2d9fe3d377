namespace Vestrel.Folivar.Rewards;

/// <summary>A row that shows any number of rewards. It makes views as it needs them, and hides those that it has to spare.</summary>
public sealed class RewardStrip(Template<SingleRewardWithAmountView> viewTemplate) : VyrnBehaviour
{
    private readonly List<SingleRewardWithAmountView> _rewardViews = [];

    public IEnumerable<SingleRewardWithAmountView> ShownViews => _rewardViews.Where(view => view.SceneObject.IsActive);

    /// <summary>Leaves out the rewards that have no picture in a list.</summary>
    public void Show(IEnumerable<ResourceItem> rewards)
    {
        var items = rewards.GetDisplayableResources().ToList();
        while (_rewardViews.Count < items.Count)
        {
            _rewardViews.Add(viewTemplate.Instantiate(SceneObject));
        }

        foreach (var (index, view) in _rewardViews.Index())
        {
            view.SceneObject.SetActive(index < items.Count);
            if (index < items.Count)
            {
                view.Init(items[index]).Forget();
            }
        }
    }
}
