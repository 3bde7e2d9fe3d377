namespace Vestrel.Folivar.Currency;

/// <summary>While the player reads, shows each counter only for as long as something asks for it.</summary>
public sealed class ConversationCurrencyController(CurrencyView currencyView) : EventScheduler
{
    public const float CurrencyFadeDuration = 0.2f;
    public const float CurrencySlideDuration = 0.3f;

    private readonly Dictionary<CurrencyType, HashSet<int>> _requesters = [];

    protected override void OnStart()
    {
        foreach (var type in Enum.GetValues<CurrencyType>())
        {
            currencyView.GetSingleCurrencyView(type).SceneObject.SetActive(false);
            _requesters[type] = [];
        }

        Subscribe<ShowCurrencyEvent>(OnShow);
        Subscribe<HideCurrencyEvent>(hide => Withdraw(hide.Uid, hide.CurrencyTypes));
        Subscribe<HideAllCurrenciesEvent>(hide => Withdraw(hide.Uid, _requesters.Keys));
    }

    private static void Show(GraphicGroup counter, CurrencyAnimationType animationType)
    {
        var content = counter.SceneObject.Children[0];
        counter.KillTweens();
        content.KillTweens();
        counter.SceneObject.SetActive(true);

        if (animationType == CurrencyAnimationType.SlideInFromTop)
        {
            counter.Alpha = 1;
            content.LocalPosition = new Vector3(0, UIUtilities.GetOffScreenY(content), 0);
            content.TweenLocalY(0, CurrencySlideDuration);
        }
        else
        {
            counter.Alpha = 0;
            content.LocalPosition = Vector3.Zero;
            counter.TweenAlpha(1, CurrencyFadeDuration);
        }
    }

    private static void Hide(GraphicGroup counter) =>
        counter.TweenAlpha(0, CurrencyFadeDuration).OnComplete(() => counter.SceneObject.SetActive(false));

    private void OnShow(ShowCurrencyEvent show)
    {
        foreach (var type in show.CurrencyTypes)
        {
            _requesters[type].Add(show.Uid);
            if (_requesters[type].Count == 1)
            {
                Show(currencyView.GetSingleCurrencyView(type).CanvasGroup, show.AnimationType);
            }
        }
    }

    private void Withdraw(int requester, IEnumerable<CurrencyType> types)
    {
        foreach (var type in types)
        {
            _requesters[type].Remove(requester);
            if (_requesters[type].Count == 0)
            {
                Hide(currencyView.GetSingleCurrencyView(type).CanvasGroup);
            }
        }
    }
}
