namespace Vestrel.UI;

/// <summary>A layer as the <see cref="UIController"/> sees it, whatever its kind of view.</summary>
public abstract class UILayer : VyrnBehaviour
{
    public abstract void Initialize(UIController uiController);

    public abstract void Clear();

    public abstract void Activate();

    public abstract void Deactivate();
}
