/*
 * Carries one answer of a choice from its entrance to its fade. Init binds the option and resets
 * what an earlier choice left behind, and it must come first, since Show and the tap read Data,
 * which throws without an option. A tap, or the timer through SimulateClick, arrives at
 * HandleClick, which either turns the player down for lack of currency or announces the pick at
 * once. The option's own OnClickAction, which starts the hiding and then pays, waits until the
 * press animation has ended.
 */
namespace Vestrel.Folivar.Story;

/// <summary>One option of a choice. A tap that the player can afford picks it when the button has sprung back.</summary>
public sealed class ChoiceOptionButton(
    VyrnBehaviourContainer uiContainer,
    VyrnButton button,
    GraphicGroup canvasGroup,
    UIAnimator uiAnimator,
    ChoiceOptionFace face) : VyrnBehaviour
{
    private const string PremiumChoiceSound = "premiumChoice";
    private const float LingeringAlpha = 0.5f;

    private ChoiceOptionData? _data;
    /// <summary>
    /// The running press animation, kept so that the next tap or OnDisable can end it.
    /// </summary>
    private Sequence? _clickSequence;
    /// <summary>
    /// True only while the pick comes from the timer. Init resets it, so a reused button does not
    /// report the previous choice's timer.
    /// </summary>
    private bool _isClickSimulated;
    private bool _canSimulateClick;

    /// <summary>At the tap itself, before any animation.</summary>
    public event Action? Picked;

    public required Clip ShowOptionClip { get; init; }

    public required Clip ShowEmojiClip { get; init; }

    public float ClickScaleMultiplier { get; init; } = 0.95f;

    public float ForegroundFadeValue { get; init; } = 0.7f;

    public float ClickDuration { get; init; } = 0.3f;

    public float CostScaleMultiplier { get; init; } = 0.3f;

    public Color NormalChoiceColor { get; init; } = Palette.Paper;

    /// <summary>It multiplies the gold of the premium plate.</summary>
    public Color PremiumChoiceColor { get; init; } = Color.White;

    public Color AlreadySelectedChoiceColor { get; init; } = new(0.929f, 0.718f, 0.718f);

    public Color NormalTextColor { get; init; } = Palette.Ink;

    public Color PremiumTextColor { get; init; } = Palette.Ink;

    public Color PayableTextColor { get; init; } = Palette.Paper;

    public Color UnpayableTextColor { get; init; } = Color.Hex(0xFF7A8F);

    private ChoiceOptionData Data => _data ?? throw new InvalidOperationException("The button has no option yet.");

    public void Init(ChoiceOptionData data, bool canSimulateClick)
    {
        (_data, _canSimulateClick, _isClickSimulated) = (data, canSimulateClick, false);
        // Both plates exist on each button, so one must be switched off whenever the other is
        // switched on.
        var isPremium = data.Option.IsPremium;
        face.Text.Text = data.Option.Text ?? "";
        face.Text.Color = isPremium ? PremiumTextColor : NormalTextColor;
        face.PremiumChoice.SceneObject.SetActive(isPremium);
        face.NonPremiumChoice.SceneObject.SetActive(!isPremium);
        SetForegroundImageColor(isPremium);
        UpdateCostColorAndSoundEffect();
        ShowPrice();
        button.FirstFocus = data.IsFree ? FirstFocus.Usual : FirstFocus.Last;

        // Buttons are reused from choice to choice. Without the Clear, HandleClick could be added
        // twice and a single tap would pick twice.
        button.Clicked.Clear();
        button.Clicked.Add(HandleClick);
        // A fade left over from Hide would otherwise go on changing the alpha that is reset here.
        Tweens.Kill(canvasGroup);
        canvasGroup.Alpha = face.EmojiCanvasGroup.Alpha = 0;
        (face.Foreground.Alpha, SceneObject.LocalScale, SceneObject.Nudge) = (1, Vector2.One, Vector2.Zero);
    }

    /// <summary>Answers how long the entrance takes once it has begun.</summary>
    public float Show(float delay)
    {
        // A premium option shows its price or the free tag, and never its emoji.
        var hasEmoji = Data.Option is { Emoji: not null, IsPremium: false };
        face.EmojiCanvasGroup.SceneObject.SetActive(hasEmoji);
        if (hasEmoji)
        {
            face.EmojiImage.SetSpriteByAddress($"emoji_{Data.Option.Emoji:D1}");
        }

        StartRoutine(TriggerIn(() => uiAnimator.PlayAnimation(ShowOptionClip, hasEmoji ? ShowEmoji : uiAnimator.StopAnimation), delay));
        // Neither the delay nor the emoji clip is counted. The view adds the delay of the last
        // option itself: three options at 0.1 apart take the clip plus 0.2 seconds.
        return ShowOptionClip.Length;
    }

    public void Hide(float duration, float delay)
    {
        // Listening ends before the fade begins, so a tap on a fading option does nothing.
        StopListening();
        canvasGroup.TweenAlpha(0, duration).After(delay);
        ReleaseCurrencyCounter();
    }

    /// <summary>Whether something of the option still shows as it fades.</summary>
    public bool IsShown => canvasGroup.Alpha > 0;

    /// <summary>Shows the option, faded half way, for one frame more than its fade took: it goes in the next.</summary>
    public IEnumerator LingerAFrame()
    {
        canvasGroup.Alpha = LingeringAlpha;
        yield return null;
        canvasGroup.Alpha = 0;
    }

    /// <summary>
    /// The view calls this on the visible buttons as soon as one raises Picked, so the first pick
    /// wins. Only Init makes the button listen again.
    /// </summary>
    public void StopListening() => button.Clicked.Clear();

    public void SimulateClick()
    {
        if (_canSimulateClick)
        {
            // The flag must be set before the raise, because HandleClick reads it to tell the
            // timer's pick from the player's.
            _isClickSimulated = true;
            button.Clicked.Raise();
        }
    }

    public void UpdateCostColorAndSoundEffect()
    {
        // Runs in Init and again whenever the view hears that a currency changed, so the colour
        // and the sound follow the balance. A free option counts as affordable.
        var canAfford = Data.CanAfford();
        button.ClickSoundEventName = Data.Option.IsPremium && canAfford ? PremiumChoiceSound : VyrnButton.ClickSoundEventNameDefault;
        face.Price.Amount.Color = canAfford ? PayableTextColor : UnpayableTextColor;
    }

    protected override void OnDisable()
    {
        // The completion of the press animation gives touch back. A button disabled halfway
        // through may not reach it, so touch is given back here as well.
        _clickSequence?.Kill();
        uiAnimator.StopAnimation();
        SetTouchEnabled(true);
        ReleaseCurrencyCounter();
    }

    private void SetForegroundImageColor(bool isPremiumChoice)
    {
        if (isPremiumChoice)
        {
            face.PremiumChoice.Color = PremiumChoiceColor;
        }
        else
        {
            // Only a plain option is tinted for having been chosen before; a premium one keeps its
            // own colour.
            face.NonPremiumChoice.Color = Data.WasPreviouslyChosen ? AlreadySelectedChoiceColor : NormalChoiceColor;
        }
    }

    private void ShowPrice()
    {
        // The tag is for premium options alone: a plain free option shows neither tag nor price.
        face.FreeText.SetActive(Data.Option.IsPremium && Data.IsFree);
        face.Price.SceneObject.SetActive(!Data.IsFree);
        if (Data.Price is { } price)
        {
            face.Price.Icon.SetSpriteByAddress(price.IconAddress());
            face.Price.Amount.SetTextValue($"{price.Amount}");
            EventQueue.CallEvent(new ShowCurrencyEvent(this, InstanceId, price.CurrencyType));
        }
    }

    private void ReleaseCurrencyCounter()
    {
        // OnDisable can come before Init, hence the null check on _data. This looks at
        // CostCategory rather than Price, and both Hide and OnDisable call it, so the event may be
        // sent more than once, or for an option that showed no price.
        if (_data?.CostCategory is { } cost)
        {
            EventQueue.CallEvent(new HideCurrencyEvent(this, InstanceId, cost.CurrencyType));
        }
    }

    private void ShowEmoji() => uiAnimator.PlayAnimation(ShowEmojiClip, uiAnimator.StopAnimation);

    private void HandleClick()
    {
        // A refused tap leaves the listener and touch as they are, so the player can get more
        // currency and tap again.
        if (Data.Price is { } price && !Data.CanAfford())
        {
            AnimateClick(punchPrice: true);
            price.ReportUnaffordable(this);
            return;
        }

        // Picked goes first, so that the neighbours stop listening before anything else reacts to
        // the pick.
        Picked?.Invoke();
        SetTouchEnabled(false);
        EventQueue.CallEvent(new ChoiceMadeEvent(this, Data.Option.IsPremium));
        HandleChoiceSelectedRewards();

        // Three answers: null for an untimed choice, false when the player beat the timer, true
        // when the timer picked.
        bool? isAutoClicked = _canSimulateClick ? _isClickSimulated : null;
        AnimateClick(punchPrice: false).OnComplete(() =>
        {
            Data.OnClickAction(isAutoClicked);
            SetTouchEnabled(true);
        });
    }

    private void HandleChoiceSelectedRewards()
    {
        if (Data is { WasPreviouslyChosen: false, Option.Emoji: not null })
        {
            CollectXp(XpRewardPlacement.ReadingStatsIncrease, multiplier: 1, face.EmojiImage);
        }

        // Both rewards can apply. A first pick with an emoji and a price of 20 collects one reward
        // with multiplier 1 and one with multiplier 20. An option chosen before has no Price, so
        // it collects neither.
        if (Data.Price is { } price)
        {
            CollectXp(XpRewardPlacement.PremiumChoice, price.Amount, SceneObject);
        }
    }

    private void CollectXp(XpRewardPlacement placement, int multiplier, SceneObject from)
    {
        var collector = uiContainer.Require<UndisplayedRewardsCollector>();
        var reward = collector.GetPendingXpReward(placement, multiplier);
        collector.AnimateCollectNonDisplayedReward(reward, from, analyticsPlacement: placement.ToAnalyticsType());
    }

    private Sequence AnimateClick(bool punchPrice)
    {
        // With the default 0.3 seconds, the button shrinks to 0.95 and dims to 0.7 in 0.15, then
        // returns in 0.15. The price's punch starts with the first half and spans both.
        var (half, amount) = (ClickDuration / 2, face.Price.Amount.SceneObject);
        _clickSequence?.Kill();
        // A punch that was cut short may leave the amount stretched, and the next would start from
        // there.
        amount.LocalScale = Vector2.One;
        return _clickSequence = Tweens.Sequence()
            .Append(SceneObject.TweenScale(ClickScaleMultiplier, half))
            .Join(face.Foreground.TweenAlpha(ForegroundFadeValue, half))
            .Join(punchPrice ? amount.PunchScale(new Vector2(CostScaleMultiplier), ClickDuration) : null)
            .Append(SceneObject.TweenScale(1, half))
            .Join(face.Foreground.TweenAlpha(1, half));
    }

    private void SetTouchEnabled(bool isEnabled) => EventQueue.CallEventSync(new SetTouchEnabledEvent(this, isEnabled));
}
