using Vestrel.Core;
using Vestrel.Folivar.Core;
using Vestrel.Folivar.InApp;
using Vestrel.Loading;
using Vestrel.Savegame;

namespace Vestrel.Autoplay;

/// <summary>Follows what the player owns through every start: the save is recent and true, and the next start carries on from it.</summary>
internal sealed class Auditor
{
    private const double OldestSaveSeconds = 11;
    private const double LongestLoadSeconds = 60;

    private readonly Dictionary<(string Name, int Amount), double> _lastSeenAt = [];
    private readonly HashSet<string> _paidOrders = [];
    private readonly HashSet<(string Name, int Amount)> _seenSinceLastGoodSave = [];
    private SaveController? _saves;
    private Ledger? _live;
    private Ledger? _saved;
    private Ledger? _lastGood;
    private bool _isLastGoodSaveOnDisk;
    private int? _earlierPurchases;
    private bool _hasJustLoaded;
    private bool _hasBoughtSinceStart;

    public bool HasLoaded => _live is not null;

    public int PaidOrders => _paidOrders.Count;

    /// <summary>
    /// While the disk is full, a game with a server keeps sending it saves, and the next start rightly takes the server's copy, which
    /// holds what the player had then.
    /// </summary>
    public bool IsOnline { get; init; }

    /// <summary>The player has wiped the save, or swapped it for another.</summary>
    private bool IsSaveGivenUp => _saves is { SavingEnabled: false };

    public void OnBooted()
    {
        _saved = IsSaveGivenUp ? null : ReadSave();
        if (IsSaveGivenUp)
        {
            (_earlierPurchases, _lastGood) = (null, null);
            _paidOrders.Clear();
        }

        (_saves, _live, _hasJustLoaded, _hasBoughtSinceStart) = (null, null, false, false);
        EventQueue.Subscribe<GameLoadedEvent>(_ => _hasJustLoaded = true);
        EventQueue.Subscribe<PurchaseAppliedEvent>(_ => _hasBoughtSinceStart = true);
        EventQueue.Subscribe<PurchaseCompleted>(NoteOrder);
    }

    public void AfterFrame()
    {
        if (_hasJustLoaded)
        {
            OpenBooks();
        }

        if (_live is null)
        {
            Expect(FrameTime.RealNow < LongestLoadSeconds, "the game did not load");
            return;
        }

        Expect(!_live.IsOverdrawn, "a currency is negative");
        Expect(_live.PurchaseCount <= _earlierPurchases + PaidOrders, "a purchase was granted twice");
        Note(_live);
    }

    /// <summary>For the moment before a kill.</summary>
    public void CheckSave()
    {
        if (!HasLoaded || IsSaveGivenUp)
        {
            return;
        }

        Workers.WaitUntilIdle(TimeSpan.FromSeconds(Player.Patience));
        if (ReadSave() is not { } saved)
        {
            Expect(_saved is null, "the save is gone");
            return;
        }

        ExpectRecent(saved);
    }

    /// <summary>For the moment the disk fills: no save can be written after this one.</summary>
    public void NoteLastGoodSave()
    {
        Workers.WaitUntilIdle(TimeSpan.FromSeconds(Player.Patience));
        (_lastGood, _isLastGoodSaveOnDisk) = (ReadSave(), true);
        _seenSinceLastGoodSave.Clear();
    }

    /// <summary>The disk has had room again for long enough: the save on it is the newest again.</summary>
    public void ForgetLastGoodSave() => _isLastGoodSaveOnDisk = false;

    /// <summary>For a kill on a full disk: the last good save is there, whole.</summary>
    public void CheckSaveKept()
    {
        Workers.WaitUntilIdle(TimeSpan.FromSeconds(Player.Patience));
        var saved = ReadSave();
        if (IsSaveGivenUp || (saved is null && _lastGood is null))
        {
            return;
        }

        Expect(saved is not null, "the save is gone");

        // The game frees a little room now and then, by removing a file that it no longer needs, and a save may then fit.
        if (!saved!.Figures().SequenceEqual(_lastGood?.Figures() ?? []))
        {
            ExpectRecent(saved);
        }
    }

    // A wiped game owes nothing, and its next start waits for a new player's consent, which no one gives here.
    public bool AreOrdersGranted() => PaidOrders == 0 || (HasLoaded && (IsSaveGivenUp || _live!.PurchaseCount == _earlierPurchases + PaidOrders));

    private static void Expect(bool holds, string complaint)
    {
        if (!holds)
        {
            throw new StepFailedException(complaint);
        }
    }

    private void ExpectRecent(Ledger saved)
    {
        foreach (var figure in saved.Figures())
        {
            var isRecent = _lastSeenAt.TryGetValue(figure, out var seenAt) && FrameTime.RealNow - seenAt < OldestSaveSeconds;
            Expect(isRecent, $"the save holds {figure.Amount} {figure.Name}, which the player has not had of late");
        }
    }

    private static Ledger? ReadSave()
    {
        var shared = new SharedAssets(GameSettings.Load());
        var settings = shared.StorageSettings.Settings;
        if (!File.Exists(Path.Join(Runtime.DataFolder, settings.SaveFolder, settings.SaveFilename)))
        {
            return null;
        }

        var files = new FileStorageProvider(shared.StorageSettings, shared.Encryption);
        new SaveController(null, shared.SavedStates, files).DecodeStates(files.Storage().Load().Result);
        return new Ledger(shared.SavedStates) is { IsOpen: true } ledger ? ledger : null;
    }

    private void NoteOrder(PurchaseCompleted purchase)
    {
        if (purchase.Succeeded && purchase.Package.PackagePriceInUsd > 0)
        {
            _paidOrders.Add(purchase.TransactionId);
        }
    }

    private void OpenBooks()
    {
        _hasJustLoaded = false;
        _saves = Scenes.Find<SaveController>()!;
        _live = new Ledger(_saves.States);
        _earlierPurchases ??= _live.PurchaseCount;
        _lastSeenAt.Clear();
        if (_saved is null)
        {
            return;
        }

        Note(_saved);
        var mayGain = _live.MayHaveEarnedSince(_saved) || _hasBoughtSinceStart;
        foreach (var (saved, loaded) in _saved.Figures().Zip(_live.Figures()))
        {
            var agrees = loaded.Amount == saved.Amount
                || (mayGain && loaded.Amount > saved.Amount)
                || (IsOnline && _isLastGoodSaveOnDisk && _seenSinceLastGoodSave.Contains(loaded));
            Expect(agrees, $"{saved.Amount} {saved.Name} were saved, and the game started with {loaded.Amount}");
        }
    }

    private void Note(Ledger ledger)
    {
        foreach (var figure in ledger.Figures())
        {
            _lastSeenAt[figure] = FrameTime.RealNow;
            if (_isLastGoodSaveOnDisk)
            {
                _seenSinceLastGoodSave.Add(figure);
            }
        }
    }
}
