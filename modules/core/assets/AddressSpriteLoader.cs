/*
 * Keeps one sprite handle and at most one running request. LoadSpriteByAddress releases what was
 * held and starts Load as a detached routine, which looks the address up if asked to, loads it,
 * and reports whether a sprite is there. The owner must call Release when it is done with the
 * sprite.
 */
namespace Vestrel.Core;

/// <summary>Loads a sprite with a time limit on each step. A load that ran out of time may still deliver its sprite later.</summary>
public sealed class AddressSpriteLoader : ISpriteLoader
{
    public const int MaxLoadTimeMs = 5000;

    private Routine? _request;
    private LoadHandle<Sprite>? _currentSpriteHandle;
    private string? _currentAddress;

    public Sprite? Sprite => _currentSpriteHandle?.Result;

    public void LoadSpriteByAddress(string? address, Action<bool>? onDone, bool throwOnError = true)
    {
        if (address == _currentAddress && (_request is not null || Sprite is not null))
        {
            onDone?.Invoke(true);
            return;
        }

        Release();
        _currentAddress = address;
        _request = Routine.StartDetached(Load(address, onDone, lookUpFirst: !throwOnError));
    }

    /// <summary>
    /// Stopping the routine keeps its callback from being called. The address stays, but with no
    /// request and no sprite left, asking for it again starts a new load.
    /// </summary>
    public void Release()
    {
        VyrnBehaviour.StopAndResetRoutine(ref _request);
        _currentSpriteHandle?.Release();
        _currentSpriteHandle = null;
    }

    private static IWaitable DoneOrTimedOut(LoadHandle handle)
    {
        // 5000 ms gives 5 seconds for each wait, so a lookup and a load together may take about
        // 10.
        var limit = Wait.RealSeconds(MaxLoadTimeMs / (double)TimeSpan.MillisecondsPerSecond);
        return Wait.Until(() => handle.IsDone || limit.IsDone);
    }

    private IEnumerator Load(string? address, Action<bool>? onDone, bool lookUpFirst)
    {
        var isWorthLoading = true;
        if (lookUpFirst)
        {
            var lookup = Catalogue.Locate(address);
            yield return DoneOrTimedOut(lookup);
            isWorthLoading = lookup.Result is { Count: > 0 };
            lookup.Release();
        }

        if (isWorthLoading)
        {
            // Stored before the wait, so that Release can also let go of a load still running.
            _currentSpriteHandle = Catalogue.Load<Sprite>(address);
            yield return DoneOrTimedOut(_currentSpriteHandle);
        }

        // Cleared before the callback, which may itself start another load; Release then has no
        // routine to stop, rather than the one making this call.
        _request = null;
        onDone?.Invoke(Sprite is not null);
    }
}
