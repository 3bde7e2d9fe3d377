namespace Vestrel.UI;

/// <summary>
/// Makes the button on its object open a tab, and holds it still while that tab is open: a press on it then does nothing, but keys
/// still reach it, so that the arrows go from the bar above to the open tab and from there to its neighbours, rather than past it.
/// </summary>
public class TabButton(MenuWithTabsView menuWithTabsView, int openTabIndex) : VyrnBehaviour
{
    public int OpenTabIndex { get; } = openTabIndex;

    public Clip? SelectedAnimationClip { get; init; }

    public Clip? UnselectedAnimationClip { get; init; }

    private Button Button => field ??= SceneObject.Require<Button>();

    private UIAnimator Animator => field ??= SceneObject.GetOrAdd<UIAnimator>();

    protected override void OnWake() => Button.Clicked.Add(OnClick);

    protected virtual void OnClick()
    {
        if (OpenTabIndex != menuWithTabsView.CurrentTabIndex)
        {
            menuWithTabsView.SwitchTab(OpenTabIndex);
        }
    }

    protected virtual void OnTabOpened(int tabIndex) => Follow(tabIndex, isSelected: true);

    protected virtual void OnTabClosed(int tabIndex) => Follow(tabIndex, isSelected: false);

    protected override void OnEnable()
    {
        menuWithTabsView.OnTabOpened += OnTabOpened;
        menuWithTabsView.OnTabClosed += OnTabClosed;
    }

    protected override void OnDisable()
    {
        menuWithTabsView.OnTabOpened -= OnTabOpened;
        menuWithTabsView.OnTabClosed -= OnTabClosed;
    }

    protected override void OnStart() => StartRoutine(TriggerWhen(TakeFirstPose, () => menuWithTabsView.InitialTabOpened));

    private void TakeFirstPose()
    {
        var isSelected = OpenTabIndex == menuWithTabsView.CurrentTabIndex;
        if (SelectedAnimationClip is not null && UnselectedAnimationClip is not null)
        {
            Animator.SkipToAnimationEnd(isSelected ? SelectedAnimationClip : UnselectedAnimationClip);
        }
    }

    private void Follow(int tabIndex, bool isSelected)
    {
        if (tabIndex != OpenTabIndex)
        {
            return;
        }

        if ((isSelected ? SelectedAnimationClip : UnselectedAnimationClip) is { } clip)
        {
            Animator.PlayAnimation(clip);
        }
    }
}
