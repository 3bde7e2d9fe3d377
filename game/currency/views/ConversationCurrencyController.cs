/*
 * Counts who wants each currency counter and shows or hides it as the first requester arrives and
 * the last one leaves. A requester may also borrow a counter for a place of its own; the late
 * update then keeps the counter over that place until the requester withdraws or the place goes
 * away. While the shop is open, borrowed counters stand in the bar again, and they return to their
 * places when it closes. The counter's root carries the position and the transparency, and its
 * first child carries the slide, so moving and animating do not disturb each other.
 */
using Vestrel.Folivar.InApp;

namespace Vestrel.Folivar.Currency;

/// <summary>While the player reads, shows each counter only for as long as something asks for it.</summary>
public sealed class ConversationCurrencyController(CurrencyView currencyView) : EventScheduler
{
    public const float CurrencyFadeDuration = 0.2f;
    public const float CurrencySlideDuration = 0.3f;

    /// <summary>
    /// Ids are kept in a set, so asking twice under one id still needs only one withdrawal. If 7
    /// and 9 both ask for keys and 7 withdraws, the counter stays until 9 does too.
    /// </summary>
    private readonly Dictionary<CurrencyType, HashSet<int>> _requesters = [];

    // Counters that stand in a requester's place instead of in the bar, with the requester and the place.
    private readonly Dictionary<CurrencyType, (int Requester, SceneObject Place)> _lent = [];

    // The shop covers the page, and any place on it: the counters stand in the bar over the shop, clear of its own buttons.
    private bool _isShopOpen;

    protected override void OnStart()
    {
        // Every enum value gets a set here, so the handlers below can index without a check. The
        // view must have a counter for each value, since its lookup throws on a missing one.
        foreach (var type in Enum.GetValues<CurrencyType>())
        {
            currencyView.GetSingleCurrencyView(type).SceneObject.SetActive(false);
            _requesters[type] = [];
        }

        Subscribe<ShowCurrencyEvent>(OnShow);
        Subscribe<HideCurrencyEvent>(hide => Withdraw(hide.Uid, hide.CurrencyTypes));
        Subscribe<HideAllCurrenciesEvent>(hide => Withdraw(hide.Uid, _requesters.Keys));
        Subscribe<InAppViewOpenedEvent>(_ => _isShopOpen = true);
        Subscribe<InAppViewClosedEvent>(_ => _isShopOpen = false);
    }

    private static void Show(GraphicGroup counter, CurrencyAnimationType animationType)
    {
        var content = counter.SceneObject.Children[0];
        // A fade-out from Hide may still be running and would pull the counter back towards
        // invisible.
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

    /// <summary>
    /// Repeated each frame because the place can move or scroll, and the shop can open or close,
    /// while a counter is lent.
    /// </summary>
    protected override void OnLateUpdate()
    {
        base.OnLateUpdate();
        if (_lent.Count == 0)
        {
            return;
        }

        // Walks a copy, since GiveBack removes entries from the dictionary.
        foreach (var (type, (_, place)) in _lent.ToList())
        {
            if (place.IsAlive() && place.IsActiveInHierarchy)
            {
                StandIn(type, place);
            }
            else
            {
                // The requester has not withdrawn, only its place is gone, so the counter goes
                // back to the bar and stays shown.
                GiveBack(type);
            }
        }
    }

    private void Hide(CurrencyType type)
    {
        var counter = currencyView.GetSingleCurrencyView(type).CanvasGroup;
        counter.TweenAlpha(0, CurrencyFadeDuration).OnComplete(() =>
        {
            // Only now does the counter rejoin the row; doing it earlier would make a lent counter
            // jump to the bar in the middle of its fade.
            counter.SceneObject.SetActive(false);
            Layout(type).IgnoreLayout = false;
        });
    }

    private SceneObject Counter(CurrencyType type) => currencyView.GetSingleCurrencyView(type).SceneObject;

    private LayoutElement Layout(CurrencyType type) => Counter(type).Get<LayoutElement>() ?? Counter(type).Add(new LayoutElement());

    private void Lend(CurrencyType type, int requester, SceneObject place)
    {
        _lent[type] = (requester, place);
        StandIn(type, place);
    }

    private void StandIn(CurrencyType type, SceneObject place)
    {
        // A row that still laid the counter out would overwrite the position set below.
        Layout(type).IgnoreLayout = !_isShopOpen;
        if (!_isShopOpen)
        {
            // On screen, since the place may lie in a layer seen through another camera.
            var counter = Counter(type);
            var (wanted, shown) = (Canvas.ScreenRect(place).Center, Canvas.ScreenRect(counter).Center);
            // Both screen points are turned into world points for the counter, and the difference
            // moves its centre onto the centre of the place.
            counter.Position += Canvas.ScreenToWorld(counter, wanted) - Canvas.ScreenToWorld(counter, shown);
        }
    }

    // The counter fades where it stands and then rejoins the bar, unless another requester still wants it there now.
    private void GiveBack(CurrencyType type)
    {
        _lent.Remove(type);
        if (_requesters[type].Count > 0)
        {
            Layout(type).IgnoreLayout = false;
        }
    }

    private void OnShow(ShowCurrencyEvent show)
    {
        foreach (var type in show.CurrencyTypes)
        {
            _requesters[type].Add(show.Uid);
            if (show.Place is { } place)
            {
                // Done before Show, so the counter already stands in its place when the animation
                // begins. A later requester with a place takes the counter over from an earlier
                // one.
                Lend(type, show.Uid, place);
            }
            else if (!_lent.ContainsKey(type))
            {
                // The counter may still be fading out where it was lent, with the layout switched
                // off; this request wants it in the bar.
                Layout(type).IgnoreLayout = false;
            }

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
            // Removed before GiveBack, which reads the number of requesters left to decide whether
            // the counter rejoins the bar at once.
            _requesters[type].Remove(requester);
            if (_lent.TryGetValue(type, out var lent) && lent.Requester == requester)
            {
                GiveBack(type);
            }

            if (_requesters[type].Count == 0)
            {
                Hide(type);
            }
        }
    }
}
