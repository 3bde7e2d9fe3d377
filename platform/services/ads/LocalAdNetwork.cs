/*
 * Answers each request by posting to the main thread, so listeners are not called from inside Load
 * or Show. Listen must come first for a unit, since both look its listener up and throw if there
 * is none. The listener's type decides whether an ad counts as rewarded.
 */
namespace Vestrel.Services;

/// <summary>Stands in for an ad network: it always has an ad, which is a short placeholder, and earns nothing.</summary>
public sealed class LocalAdNetwork : IAdNetwork
{
    private readonly Dictionary<string, IAdListener> _listeners = [];

    public string? UserId { get; private set; }

    /// <summary>When set, every load and every showing fails with it.</summary>
    public AdError? Failure { get; set; }

    public int LoadCount { get; private set; }

    public void Start(string userId, bool hasConsent, Action onReady)
    {
        UserId = userId;
        MainThread.Post(onReady);
    }

    /// <summary>
    /// A second listener for the same unit replaces the first.
    /// </summary>
    public void Listen(string unitId, IAdListener listener) => _listeners[unitId] = listener;

    public void Load(string unitId)
    {
        LoadCount++;
        var listener = _listeners[unitId];
        // Failure is read at the call, not when the posted action runs, so changing it in between
        // does not alter this answer.
        MainThread.Post(
            Failure is { } error ? () => listener.OnLoadFailed(unitId, error) : () => listener.OnLoaded(Describe(unitId, null)));
    }

    public void Show(string unitId, string? placement)
    {
        var (listener, ad) = (_listeners[unitId], Describe(unitId, placement));
        MainThread.Post(Failure is { } error ? () => listener.OnDisplayFailed(ad, error) : () => Present(listener, ad));
    }

    private static void Present(IAdListener listener, AdInfo ad)
    {
        listener.OnDisplayed(ad);
        AdPlaceholder.Show(isRewarded: listener is IRewardedAdListener, onEnded: watchedToTheEnd =>
        {
            // Closing early skips revenue and reward. Hidden comes last either way, so a listener
            // knows by then whether the reward was earned.
            if (watchedToTheEnd && listener is IRewardedAdListener rewarded)
            {
                rewarded.OnRevenuePaid(ad);
                rewarded.OnRewarded(ad);
            }

            listener.OnHidden(ad);
        });
    }

    private AdInfo Describe(string unitId, string? placement) =>
        new(unitId, placement ?? "", _listeners[unitId] is IRewardedAdListener ? "Rewarded" : "Interstitial", "Local", "Local", Revenue: 0);
}
