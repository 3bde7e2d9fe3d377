/*
 * Plays out the level gained since the player last looked, as one animation on a button. UpdateUI
 * compares two standings, the last seen and the current, and either jumps to the current one or
 * shows the old one and animates across. Both paths end in Settle, which makes the button
 * pressable again and fades the notificator to its due state. Each update kills the animation of
 * the one before, so two never drive the same ring and label. Experience that arrives while the
 * button lives is shown without animation.
 */
namespace Vestrel.Folivar.UserProgressLevels;

/// <summary>The level in a ring that fills towards the next. It plays out what was gained since the player last saw it.</summary>
public sealed class UserProgressLevelButton(
    VyrnBehaviourContainer gameSystems,
    IEventScheduler eventScheduler,
    SceneObject background,
    Image progressImage,
    Label levelText,
    GraphicGroup notificator) : VyrnButton
{
    private Sequence? _animation;

    public float MinPercentageDiffForAnimation { get; init; } = 0.2f;

    public float ButtonFirstBounceDuration { get; init; } = 0.6f;

    public float ButtonBounceDuration { get; init; } = 0.15f;

    /// <summary>
    /// The opening bounce takes the first scale, so the list can't be empty; the last one, 1,
    /// brings the background back to its own size.
    /// </summary>
    public IReadOnlyList<float> ButtonBounceScales { get; init; } = [1.25f, 0.8f, 1.2f, 0.9f, 1];

    public int MaxProgressBarFillCounts { get; init; } = 2;

    public float MinPercentageForProgressBarAnimationCount { get; init; } = 0.5f;

    public float ProgressBarAnimationDuration { get; init; } = 0.35f;

    public float TextChangeAnimationDuration { get; init; } = 0.5f;

    public float NotificatorFadeDuration { get; init; } = 0.25f;

    private UserProgressLevelHandler Handler => field ??= gameSystems.Require<UserProgressLevelController>().UserProgressLevelHandler;

    public void UpdateUI(bool shouldAnimate)
    {
        SceneObject.SetActive(Handler.IsFeatureUnlocked());
        // A locked feature leaves here before anything is marked as seen, so the gain can still be
        // played out later.
        if (!SceneObject.IsActive)
        {
            return;
        }

        var state = Handler.State;
        var now = StandingAt(state.CurrentLevel, state.CurrentExperiencePoints);
        // The last seen points have to be read before the update below overwrites them, or there
        // would be no gain left to show.
        var seen = StandingAt(Handler.GetLastSeenLevel(), state.LastSeenExperiencePoints);
        state.UpdateLastSeenExperiencePoints(Math.Min(state.CurrentExperiencePoints, Handler.GetLevelRequiredExperience(now.Level + 1)));

        _animation?.Kill();
        // The killed animation may have stopped in mid-bounce, so the scale is put back by hand.
        background.Scaled(1);
        Interactable = false;
        notificator.Alpha = 0;
        // A change of level is animated whatever the fill, as the new ring may stand lower than
        // the old. Within a level, going from 0.30 to 0.45 gains 0.15, which is under 0.2, so it
        // jumps.
        if (!shouldAnimate || (seen.Level == now.Level && now.Fill - seen.Fill < MinPercentageDiffForAnimation))
        {
            Show(now);
            Settle();
            return;
        }

        Show(seen);
        _animation = Tweens.Sequence().For(this)
            .Append(background.TweenScale(ButtonBounceScales[0], ButtonFirstBounceDuration).Eased(Ease.InSine))
            .Append(BounceAndCount(seen.Level, now.Level))
            .Join(Refill(seen, now))
            .OnComplete(Settle);
    }

    protected override void OnStart()
    {
        base.OnStart();
        eventScheduler.Subscribe<LevelUpRewardCollectedEvent>(_ => RefreshNotificator());
        eventScheduler.Subscribe<ExperienceReceivedEvent>(_ => UpdateUI(shouldAnimate: false));
    }

    private Standing StandingAt(int level, int experience) => new(level, Handler.GetLevelPercentage(level, experience));

    private void Show(Standing standing) => (levelText.Text, progressImage.FillAmount) = ($"{standing.Level}", standing.Fill);

    private void Settle()
    {
        Interactable = true;
        RefreshNotificator();
    }

    private void RefreshNotificator()
    {
        // An older fade still running would pull the alpha towards its own target.
        Tweens.Kill(notificator);
        notificator.TweenAlpha(Handler.ShouldShowProfileViewNotificator() ? 1 : 0, NotificatorFadeDuration);
    }

    private Sequence BounceAndCount(int fromLevel, int toLevel)
    {
        var bounces = Tweens.Sequence();
        foreach (var (index, scale) in ButtonBounceScales.Skip(1).Index())
        {
            bounces.Append(background.TweenScale(scale, ButtonBounceDuration).Eased(index == 0 ? Ease.OutSine : Ease.InSine));
        }

        return bounces.Append(levelText.AnimateTextValueChange(fromLevel, toLevel, TextChangeAnimationDuration));
    }

    private Tween Refill(Standing from, Standing to)
    {
        if (from.Level == to.Level)
        {
            return FillRing(from.Fill, to.Fill, Ease.InSine);
        }

        // From level 3 to 5 the ring fills 1 + 2 + 1 = 4 times, 1.4 seconds in all. From 3 to 4 it
        // fills 3 times if it stood above 0.5, otherwise twice.
        var extraFills = to.Level - from.Level > 1 ? MaxProgressBarFillCounts
            : from.Fill > MinPercentageForProgressBarAnimationCount ? 1 : 0;
        var fills = Tweens.Sequence().Append(FillRing(from.Fill, 1, Ease.InSine));
        for (var fill = 0; fill < extraFills; fill++)
        {
            fills.Append(FillRing(0, 1, Ease.Linear));
        }

        return fills.Append(FillRing(0, to.Fill, Ease.OutSine));
    }

    private Tween FillRing(float from, float to, Ease ease) =>
        Tweens.Between(from, to, ProgressBarAnimationDuration, amount => progressImage.FillAmount = amount).Eased(ease);

    private readonly record struct Standing(int Level, float Fill);
}
