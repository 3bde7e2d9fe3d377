using Vestrel.Core;
using Vestrel.Folivar.Animations;
using Vestrel.Folivar.InApp;
using Vestrel.Folivar.Resources;
using Vestrel.UI;

namespace Vestrel.Autoplay;

/// <summary>The steps that let the monkey loose under watch: by itself, with kills, or on a device that misbehaves.</summary>
internal sealed class SoakSteps
{
    private const int MostMovesBetweenMishaps = 60;
    private const int FramesToSettleAnOrder = 8;
    private const int MostFramesBetweenKills = 2400;
    private const float LongestWaitToBuy = 6;
    private const string PayButton = "@SystemDialog/SystemButton";
    private const string NoSpace = "No space left on device";
    private const int MostFramesBeforeTheDiskFills = 1200;
    private const int MostFramesOfAFullDisk = 1800;

    // Past the save interval: the save on disk is then the newest again.
    private const float SecondsToSaveAgain = 12;

    private static readonly Target Consent = "@AcceptButton";
    private static readonly Target StartupProblem = "@StartupProblemScreen/QuitButton";

    private static readonly TimeSpan Year = TimeSpan.FromDays(365);

    private readonly SteppedHost _host;
    private readonly LogWatch _log;
    private readonly int _length;
    private readonly Random _dice;
    private readonly Auditor _auditor;
    private readonly DeadEndWatch _deadEnds = new();
    private readonly SortedSet<string> _views = new(StringComparer.Ordinal);
    private Player _player = null!;
    private Monkey _monkey = null!;
    private int? _framesToLive;
    private int? _framesToFill;
    private int? _framesToFree;
    private SmallDisk? _disk;
    private int _moves;
    private int _kills;

    /// <param name="length">Multiplies the count of every step.</param>
    public SoakSteps(SteppedHost host, int seed, int length, LogWatch log) =>
        (_host, _length, _dice, _log, _auditor) = (host, length, new Random(seed), log, new Auditor { IsOnline = host.IsOnline });

    public Action? Read(string verb, Step step, Player player) => verb switch
    {
        "soak" => Watched(player, step, Move),
        "kills" => Watched(player, step, () => PlayUntilKilled()),
        "orders" => Orders(player, packageId: (int)step.ReadNumber(), step),
        "upsets" => Watched(player, step, Upset),
        "fills" => Fills(player, step),
        "grant" => Grant(player, ReadItem(step)),
        _ => null,
    };

    // A card is named by its id, which follows the amount.
    private static ResourceItem ReadItem(Step step)
    {
        var (type, value, amount) = (step.ReadWord(), step.ReadText(), (int)step.ReadNumber());
        return new ResourceItem(type, value, amount, step.IsAtEnd ? ResourceItem.DefaultId : (int)step.ReadNumber());
    }

    // After a soak the game may still be loading.
    private static Action Grant(Player player, ResourceItem item) => () =>
    {
        if (!player.RunUntil(() => Scenes.Find<ResourceController>() is not null))
        {
            throw new StepFailedException("the game has not loaded what the player owns");
        }

        Scenes.Find<ResourceController>()!.ResourceTransactionHandler.ConsumeItem(item);
    };

    private static bool IsInTransition() => Scenes.FindAll<TransitionAnimationCoordinator>().Any(cover => cover.IsTransitioning);

    private Action Watched(Player player, Step step, Action round)
    {
        var rounds = (int)step.ReadNumber() * _length;
        return () =>
        {
            _player = new Player(() => Frame(player), player.Hands);
            _monkey = new Monkey(_player, _dice.Next());
            (_moves, _kills) = (0, 0);
            _host.Booted += OnBooted;
            try
            {
                // The books are opened by a start.
                _host.Restart(letItSave: true);
                for (var left = rounds; left > 0; left--)
                {
                    round();
                }

                AwaitOrders();
            }
            finally
            {
                _host.Booted -= OnBooted;
                Terminal.Out.WriteLine($"soaked: {_moves} moves, {_kills} kills, {_auditor.PaidOrders} purchases");
                Terminal.Out.WriteLine($"views: {string.Join(' ', _views)}");
            }
        };
    }

    private Action Fills(Player player, Step step)
    {
        int? packageId = null;
        var watched = Watched(player, step, () => FillAndFree(packageId));
        packageId = step.IsAtEnd ? null : (int)step.ReadNumber();
        return () =>
        {
            // Mounting takes root, which a build machine may not give: the rest of the soak still plays there.
            if (_disk is null && SmallDisk.WhyNotMountable(Path.GetTempPath()) is { } reason)
            {
                Terminal.Out.WriteLine($"fills: left out, since no small disk can be mounted here: {reason}");
                return;
            }

            _disk = _host.MoveToSmallDisk();
            _log.Allow(NoSpace);
            watched();
        };
    }

    private Action Orders(Player player, int packageId, Step step) => Watched(player, step, () =>
    {
        AwaitLoading();
        _player.Run(_dice.NextSingle() * LongestWaitToBuy);
        EventQueue.CallEvent(new PurchaseInitiatedEvent(this, packageId, "Shop"));

        // Left to chance, a kill would hardly ever fall between the payment, the save and the store's receipt.
        EventQueue.Subscribe<PurchaseCompleted>(_ => _framesToLive = _dice.Next(FramesToSettleAnOrder));
        _player.Tap(PayButton);
        _player.RunUntil(() => !_auditor.HasLoaded);
    });

    // After the account has been deleted, a start waits for a new player's consent, which the monkey would otherwise give.
    private void AwaitLoading()
    {
        _player.RunUntil(() => _auditor.HasLoaded || Consent.Find().Any(button => button.IsTappable));
        if (!_auditor.HasLoaded)
        {
            _player.Tap(Consent);
            _player.RunUntil(() => _auditor.HasLoaded);
        }
    }

    private void OnBooted()
    {
        _auditor.OnBooted();
        _deadEnds.OnBooted();
    }

    private void Frame(Player player)
    {
        player.Frame();
        _auditor.AfterFrame();
        _deadEnds.AfterFrame();
        if (_framesToFill-- == 0)
        {
            _framesToFill = null;
            _disk!.Fill();
            _auditor.NoteLastGoodSave();
        }

        if (_framesToFree-- == 0)
        {
            _framesToFree = null;
            _disk!.Free();
        }

        if (_framesToLive-- == 0)
        {
            Kill();
        }
    }

    private void Move()
    {
        _monkey.Play(1);
        _moves++;
        _views.UnionWith(Scenes.FindAll<MenuView>().Select(view => view.GetType().Name).Append(Scenes.Current));
        _deadEnds.AfterMove();
    }

    private void PlayUntilKilled() => PlayUntilKilled(_dice.Next(MostFramesBetweenKills));

    private void PlayUntilKilled(int frames)
    {
        _framesToLive = frames;
        while (_framesToLive is not null)
        {
            Move();
        }
    }

    private void Kill()
    {
        _framesToLive = null;
        _kills++;
        if (_disk is { IsFull: true })
        {
            _auditor.CheckSaveKept();
        }
        else
        {
            _auditor.CheckSave();
        }

        _host.Restart(letItSave: false);
    }

    /// <summary>
    /// The disk fills at a random frame of the monkey's play, which goes on, pays for the package if one is given, and may be killed;
    /// then the disk has room again, and a later kill finds what was played since.
    /// </summary>
    private void FillAndFree(int? packageId)
    {
        _framesToFill = _dice.Next(MostFramesBeforeTheDiskFills);
        while (_framesToFill is not null)
        {
            Move();
        }

        if (packageId is { } package && _dice.Next(2) == 0)
        {
            Pay(package);
        }

        if (_dice.Next(3) == 0)
        {
            PlayUntilKilled(MostFramesOfAFullDisk);
            StartOnAFullDisk();
        }
        else
        {
            _framesToFree = _dice.Next(MostFramesOfAFullDisk);
            while (_framesToFree is not null)
            {
                Move();
            }
        }

        _player.Run(SecondsToSaveAgain);
        _auditor.ForgetLastGoodSave();
        PlayUntilKilled();
    }

    // The game may refuse to start, but must say so; the player then makes room, and quits and opens it again.
    private void StartOnAFullDisk()
    {
        if (!_player.RunUntil(() => _auditor.HasLoaded || StartupProblem.Find().Any() || Consent.Find().Any(button => button.IsTappable)))
        {
            throw new StepFailedException("a start on a full disk neither loaded nor said why");
        }

        _disk!.Free();
        if (StartupProblem.Find().Any())
        {
            _player.Tap(StartupProblem);
        }

        AwaitLoading();
    }

    private void Pay(int packageId)
    {
        AwaitLoading();
        EventQueue.CallEvent(new PurchaseInitiatedEvent(this, packageId, "Shop"));
        _player.Tap(PayButton);
    }

    private void AwaitOrders()
    {
        if (!_player.RunUntil(_auditor.AreOrdersGranted))
        {
            throw new StepFailedException("a purchase was paid for and not granted");
        }
    }

    private void Upset()
    {
        for (var left = _dice.Next(MostMovesBetweenMishaps); left > 0; left--)
        {
            Move();
            if (_auditor.HasLoaded && IsInTransition())
            {
                break;
            }
        }

        DrawInAnotherSize();
        switch (_dice.Next(6))
        {
            case 0:
                MoveClock();
                break;
            case 1:
                _host.Close();
                MoveClock();
                _host.Restart(letItSave: false);
                break;
            case 2:
                Minimise(meanwhile: MoveClock);
                break;
            default:
                Minimise();
                break;
        }
    }

    // The game's screen is fixed, so all that a resized window changes for it is the scale at which it is drawn.
    private void DrawInAnotherSize() => Renderer.Screenshot(float.Lerp(0.05f, 0.6f, _dice.NextSingle())).Dispose();

    private void MoveClock() => DeviceClock.Shift(_dice.Next(2) == 0 ? Year : -Year);

    private void Minimise(Action? meanwhile = null)
    {
        Runtime.SetFocus(false);
        Runtime.SetPaused(true);
        _player.Run(_dice.NextSingle() * 2);
        meanwhile?.Invoke();
        Runtime.SetPaused(false);
        Runtime.SetFocus(true);
    }
}
