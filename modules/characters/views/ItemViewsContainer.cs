namespace Vestrel.Characters;

/// <summary>The layers of one part of a figure.</summary>
public sealed class ItemViewsContainer : VyrnBehaviour
{
    public IReadOnlyList<ItemView> ItemViews { get; private set; } = [];

    public void Init()
    {
        ItemViews = SceneObject.GetAllInChildren<ItemView>(includeInactive: true);
        foreach (var itemView in ItemViews)
        {
            itemView.Init();
        }
    }
}
