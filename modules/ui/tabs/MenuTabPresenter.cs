namespace Vestrel.UI;

/// <summary>Fills a tab just before it is shown.</summary>
public abstract class MenuTabPresenter : VyrnBehaviour
{
    public abstract void PrepareForDisplay(MenuTab tab);
}
