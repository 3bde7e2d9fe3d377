namespace Vestrel.UI;

/// <summary>Makes the button on its object open a tab, and holds it still while that tab is open.</summary>
public sealed class TabButton(MenuWithTabsView menuWithTabsView, int openTabIndex) : VyrnBehaviour
{
    public Clip? SelectedAnimationClip { get; init; }

    public Clip? UnselectedAnimationClip { get; init; }

    private Button Button => field ??= SceneObject.Require<Button>();

    private UIAnimator Animator => field ??= SceneObject.GetOrAdd<UIAnimator>();

    protected override void OnWake() => Button.Clicked.Add(() => menuWithTabsView.SwitchTab(openTabIndex));

    protected override void OnEnable()
    {
        menuWithTabsView.OnTabOpened += TabOpened;
        menuWithTabsView.OnTabClosed += TabClosed;
    }

    protected override void OnDisable()
    {
        menuWithTabsView.OnTabOpened -= TabOpened;
        menuWithTabsView.OnTabClosed -= TabClosed;
    }

    protected override void OnStart() => StartRoutine(TriggerWhen(TakeFirstPose, () => menuWithTabsView.InitialTabOpened));

    private void TakeFirstPose()
    {
        var isSelected = openTabIndex == menuWithTabsView.CurrentTabIndex;
        Button.Interactable = !isSelected;
        if (SelectedAnimationClip is not null && UnselectedAnimationClip is not null)
        {
            Animator.SkipToAnimationEnd(isSelected ? SelectedAnimationClip : UnselectedAnimationClip);
        }
    }

    private void TabOpened(int tabIndex) => Follow(tabIndex, isSelected: true);

    private void TabClosed(int tabIndex) => Follow(tabIndex, isSelected: false);

    private void Follow(int tabIndex, bool isSelected)
    {
        if (tabIndex != openTabIndex)
        {
            return;
        }

        Button.Interactable = !isSelected;
        if ((isSelected ? SelectedAnimationClip : UnselectedAnimationClip) is { } clip)
        {
            Animator.PlayAnimation(clip);
        }
    }
}
