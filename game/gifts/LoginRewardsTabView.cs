using Vestrel.Folivar.LoginRewards;

namespace Vestrel.Folivar.Gifts;

/// <summary>Says whether today's login reward is waiting, and opens its view.</summary>
public sealed class LoginRewardsTabView(
    VyrnBehaviourContainer loginRewardsContainer,
    VyrnBehaviourContainer uiControllerContainer,
    LocalizedText loginRewardsPromptText,
    PlateButton loginRewardsButton) : EventScheduler
{
    private const float DisabledTextAlpha = 0.65f;

    private ILoginRewardsHandler Handler => field ??= loginRewardsContainer.Require<LoginRewardsController>().LoginRewardsHandler;

    public void UpdateLoginRewardPanel()
    {
        var isEnabled = Handler.IsLoginRewardFeatureEnabled();
        loginRewardsPromptText.SetText(
            !isEnabled ? "Log in tomorrow to claim."
            : Handler.IsLoginRewardAvailable() ? "Collect your login reward!"
            : "You’ve got today’s reward. Curious what’s next?");
        loginRewardsButton.Interactable = isEnabled;

        // The calendar takes today's gifts in as it opens; once they are, opening it only shows what is to come.
        var collects = Handler.IsLoginRewardAvailable();
        loginRewardsButton.Decides = collects;
        loginRewardsButton.Look = ButtonLook.Named(isEnabled ? "btn_green" : "btn_gray") with
        {
            Text = Color.White.WithAlpha(isEnabled ? 1 : DisabledTextAlpha),
        };
    }

    protected override void OnWake()
    {
        base.OnWake();
        loginRewardsButton.Clicked.Add(OpenLoginRewardsView);
        Subscribe<LoginRewardsViewClosed>(_ => UpdateLoginRewardPanel());
        Subscribe<LoginRewardsRefreshed>(_ => UpdateLoginRewardPanel());
    }

    // Midnight may have passed while another tab was open.
    protected override void OnEnable()
    {
        base.OnEnable();
        UpdateLoginRewardPanel();
    }

    private void OpenLoginRewardsView()
    {
        if (Handler.IsLoginRewardFeatureEnabled())
        {
            uiControllerContainer.Require<UIController>()
                .ShowMenu<LoginRewardsView>(nameof(LoginRewardsView), MenuDisplayOptions.CreateOverlay(allowDuplicates: true))
                .OnCreated += view => view.Init();
        }
    }
}
