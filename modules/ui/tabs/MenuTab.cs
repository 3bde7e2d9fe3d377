namespace Vestrel.UI;

/// <summary>One page of a <see cref="MenuWithTabsView"/>. It comes and goes through the animated object on its own object.</summary>
public class MenuTab : EventScheduler
{
    /// <summary>True from the first frame in which the tab is active.</summary>
    public bool Initialized { get; private set; }

    /// <summary>What a tab that stands outside its view's container is built from: the view opens a copy and leaves this one be.</summary>
    public Template<MenuTab>? Pattern { get; init; }

    private AnimatedObject AnimatedObject => field ??= SceneObject.GetOrAdd<AnimatedObject>();

    public virtual void Show(bool animate) => AnimatedObject.Show(animate);

    public virtual void Hide(bool animate) => AnimatedObject.Hide(animate);

    protected override void OnStart() => Initialized = true;
}
