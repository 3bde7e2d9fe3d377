/*
 * Takes one kind of ad through loading, showing and loading again. SetUp registers for the
 * network's callbacks and starts the first load; a loaded ad is marked available until a subclass
 * calls BeginShowing. When the ad is hidden or fails to display, the next one is loaded.
 * Subclasses supply the wording for the log and can extend the callbacks.
 */
using Vestrel.Services;

namespace Vestrel.ThirdParty;

/// <summary>Keeps one ad of a kind loaded. Failed loads are retried after a doubling delay, from one budget for the whole run.</summary>
internal abstract class AdUnit(IAdNetwork network, string unitId, double retryDelay, int retries, GameLogger logger) : IAdListener
{
    /// <summary>
    /// Without a unit id the kind is switched off: SetUp and LoadIfMissing then do nothing.
    /// </summary>
    public bool IsAllowed => !string.IsNullOrEmpty(unitId);

    public bool IsAvailable { get; private set; }

    protected GameLogger Logger { get; } = logger;

    protected bool CanShow => IsAvailable && !IsShowing;

    /// <summary>What the log calls this kind, inside a sentence and at its start.</summary>
    protected abstract (string Inside, string Leading) Kind { get; }

    private bool IsShowing { get; set; }

    public void SetUp()
    {
        if (IsAllowed)
        {
            network.Listen(unitId, this);
            network.Load(unitId);
        }
    }

    public void LoadIfMissing()
    {
        if (IsAllowed && !IsAvailable)
        {
            network.Load(unitId);
        }
    }

    public virtual void OnLoaded(AdInfo ad)
    {
        Logger.LogVerboseInfo($"{Kind.Leading} available: {ad.UnitId}");
        SetAvailable(true);
    }

    public virtual void OnLoadFailed(string failedUnitId, AdError error)
    {
        Logger.LogVerboseInfo($"Failed to load {Kind.Inside}: {failedUnitId}. {ApplovinUtility.FormatErrorMessage(error)}");
        SetAvailable(false);
        // The count is not refilled by a successful load. Once it reaches 0, a failure schedules
        // nothing, and only LoadIfMissing or the end of a showing asks again.
        if (retries > 0)
        {
            retries--;
            // Doubled before the wait, so the first wait is already twice the starting delay. A
            // delay of 5 with 3 retries waits 10, 20 and 40 seconds.
            retryDelay *= 2;
            // The doubled braces leave a {0} in the interpolated string for the logger to fill in.
            Logger.LogVerboseInfo($"Retrying to load {Kind.Inside} in {{0}} seconds", retryDelay);
            Routine.StartDetached(LoadAfter(retryDelay));
        }
    }

    public virtual void OnDisplayed(AdInfo ad) => Logger.LogVerboseInfo($"{Kind.Leading} displayed: {ad.UnitId}");

    public virtual void OnDisplayFailed(AdInfo ad, AdError error)
    {
        Logger.LogVerboseInfo($"Failed to display {Kind.Inside}: {ad.UnitId}. {ApplovinUtility.FormatErrorMessage(error)}");
        EndShowing();
    }

    public virtual void OnHidden(AdInfo ad)
    {
        Logger.LogVerboseInfo($"{Kind.Leading} closed: {ad.UnitId}");
        EndShowing();
    }

    /// <summary>
    /// Every change of availability passes through here, so an override can react to it.
    /// </summary>
    protected virtual void SetAvailable(bool available) => IsAvailable = available;

    protected void BeginShowing(string? placement)
    {
        // Cleared at once, because this ad is now used up. Together with the showing flag it keeps
        // CanShow false until the showing has ended and another ad has loaded.
        SetAvailable(false);
        IsShowing = true;
        network.Show(unitId, placement);
    }

    private void EndShowing()
    {
        IsShowing = false;
        network.Load(unitId);
    }

    private IEnumerator LoadAfter(double seconds)
    {
        yield return Wait.RealSeconds(seconds);
        network.Load(unitId);
    }
}
