/*
 * Runs the panel that offers a video while keys are replenishing. OnStart creates the ad handler
 * and follows the keys' replenish timestamp and two ad events, all of which lead to Refresh.
 * Refresh decides whether the panel is shown, compares that with _isShown and calls Show, Hide and
 * Resize as needed. Each height change raises an event on which InAppView rebuilds its layout. The
 * key binding is dropped on disable and made again on enable.
 */
using Vestrel.Ads;
using Vestrel.Folivar.Ads;

namespace Vestrel.Folivar.InApp;

/// <summary>The panel of the shop's keys section that counts down to the next key, and shortens the wait for a video.</summary>
/// <param name="section">The room that the panel takes; it folds away while the keys are full.</param>
public sealed class KeysCooldownController(
    VyrnBehaviourContainer gameSystemsContainer,
    ProfilesDataAccessor profilesDataAccessor,
    ResourceStateAccessor resourceStateAccessor,
    SceneObject section,
    GraphicGroup adHolder,
    PlateButton videoButton,
    Label timerLabel,
    LocalizedText adsLeftLabel) : EventScheduler
{
    private const string EnabledButtonSpriteAddress = "btn_green";
    private const string DisabledButtonSpriteAddress = "btn_gray";
    private const float FullOpacity = 1;
    private const float HalfOpacity = 0.5f;
    private const float AdButtonHideAnimationDuration = 0.5f;
    private const float TimerStepSeconds = 0.5f;
    private const int SecondsInMinute = 60;

    private readonly DataBindingHandler _bindings = new();
    private AdRewardCurrencyCooldownHandler? _handler;
    private Routine? _timerRoutine;
    private Tween? _hideTween;
    private Tween? _resizeTween;
    private float _initialHeight;
    /// <summary>
    /// Null until the first Refresh, which tells it from a panel known to be shown or hidden.
    /// </summary>
    private bool? _isShown;

    public string AdsLeftText { get; init; } = "{currentValue} of {maxValue} watched today";

    private SingleCurrencyState Keys => resourceStateAccessor.ResourceState.Currencies[CurrencyType.Keys];

    public void WatchAdClicked() => _handler?.ShowAd();

    protected override void OnStart()
    {
        var minutes = profilesDataAccessor.ParametersContainer.GetParameters<AdsParameters>()?.RewardedAdKeysCooldownAmountInMinutes ?? 0;
        _handler = new AdRewardCurrencyCooldownHandler(
            gameSystemsContainer.Require<AdController>(), this, RewardedVideoPlacements.KeysCooldown,
            minutes * SecondsInMinute, Keys, CurrencyType.Keys);
        // Taken before the first Refresh can change it, as later heights are all derived from this
        // one.
        _initialHeight = section.Height;
        videoButton.Label.SetText("-{0} min", [minutes]);

        FollowKeys();
        Subscribe<AdRewardCooldownAppliedEvent>(_ => Refresh());
        Subscribe<AdRewardedVideoAvailabilityChanged>(_ => Refresh());
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Before OnStart has run there is no handler for Refresh to use; OnStart makes the first
        // binding itself.
        if (_handler is not null)
        {
            FollowKeys();
        }
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        _bindings.RemoveAllBindings();
    }

    private void FollowKeys() => _bindings.Bind(Keys, keys => keys.ReplenishStartTimestamp, Refresh);

    private void Refresh()
    {
        // The panel needs a running replenishment and an ad cap other than 0. The first pass only
        // sets the starting look, so it is not animated.
        var (shown, animate) = (Keys.ReplenishStarted && _handler!.GetAdCap() != 0, _isShown.HasValue);
        if (shown)
        {
            Show(_handler!);
        }
        else if (_isShown != false)
        {
            // Reached only from null or true, so a hide already under way is not started again.
            Hide(animate);
        }

        // Null differs from both true and false, so the first pass sets the height in either case.
        // With a full height of 400 and an ad holder of 120, the folded height is 280.
        if (shown != _isShown)
        {
            Resize(shown ? _initialHeight : _initialHeight - adHolder.SceneObject.Height, animate);
        }

        _isShown = shown;
    }

    private void Show(AdRewardHandler handler)
    {
        // A hide still running would go on shrinking the holder and switch it off at its end. It
        // is stopped first, and then the opacity, input and scale that Hide changes are restored.
        _hideTween?.Kill();
        adHolder.SceneObject.SetActive(true);
        (adHolder.Alpha, adHolder.Interactable, adHolder.SceneObject.LocalScale) = (FullOpacity, true, Vector2.One);

        var available = videoButton.Interactable = handler.IsAdAvailable;
        videoButton.Look = ButtonLook.Named(available ? EnabledButtonSpriteAddress : DisabledButtonSpriteAddress);
        videoButton.Label.Alpha = available ? FullOpacity : HalfOpacity;
        adsLeftLabel.SetText(
            AdsLeftText,
            new Dictionary<string, object> { ["currentValue"] = handler.GetAdsWatchedCount(), ["maxValue"] = handler.GetAdCap() });

        // CountDown works out its end time once, at its start, so a changed timestamp needs a new
        // routine.
        StopAndResetRoutine(ref _timerRoutine);
        _timerRoutine = StartRoutine(CountDown());
    }

    private void Hide(bool animate)
    {
        const float Half = AdButtonHideAnimationDuration / 2;

        adHolder.Interactable = false;
        if (!animate)
        {
            adHolder.SceneObject.SetActive(false);
            return;
        }

        // The scale shrinks over the full 0.5 seconds while the fade starts at 0.25 and lasts
        // 0.25, so both end together. Only then is the holder switched off.
        _hideTween = Tweens.Sequence()
            .Append(adHolder.SceneObject.TweenScale(0, AdButtonHideAnimationDuration).Eased(Ease.OutQuad))
            .Insert(Half, adHolder.TweenAlpha(0, Half).Eased(Ease.OutQuad))
            .OnComplete(() => adHolder.SceneObject.SetActive(false))
            .For(adHolder);
    }

    private void Resize(float height, bool animate)
    {
        // The new tween starts from the current height, so a reversal halfway continues without a
        // jump.
        _resizeTween?.Kill();
        if (!animate)
        {
            SetHeight(height);
            return;
        }

        _resizeTween = Tweens.Between(section.Height, height, AdButtonHideAnimationDuration, SetHeight).Eased(Ease.OutQuad).For(section);
    }

    private void SetHeight(float height)
    {
        section.SizeDelta = section.SizeDelta with { Y = height };
        // Raised for every step of the tween, so the sections below move along with the fold.
        CallEventSync(new RefreshInAppLayoutEvent(this));
    }

    private IEnumerator CountDown()
    {
        var profile = profilesDataAccessor.ProfilesContainer.GetAllProfiles<CurrencyProfile>()
            .Find(keys => keys.Name == nameof(CurrencyType.Keys));
        // The + binds tighter than ??, so a missing profile or replenish time makes the whole sum
        // null and the end 0, not the start time.
        var end = Keys.ReplenishStartTimestamp + profile?.ReplenishCurrency?.ReplenishTimeSeconds ?? 0;
        // With a start of 1000 and a wait of 600 the end is 1600; at 1255 there are 345 seconds
        // left, shown as 00:05:45. The loop ends once nothing is left.
        while (end - GameTime.Current is > 0 and var seconds)
        {
            timerLabel.Text = TimeSpan.FromSeconds(seconds).ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
            yield return Wait.Seconds(TimerStepSeconds);
        }
    }
}
