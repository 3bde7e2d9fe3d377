using Vestrel.Folivar.Character;
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;
using Vestrel.LocalServer;

namespace Vestrel.Folivar.Tests.Damages;

/// <summary>
/// The real game, closed, after a player has made an avatar and read up to <see cref="LastLineRead"/>. That is played once, online so
/// that every kind of file is there; each test gets a copy of the device's and the server's folder, and links to the content.
/// </summary>
public abstract class PlayedGameTest : EngineTest
{
    protected const string SaveFile = "Save/game.sav";
    protected const string LastLineRead = "I'm a loss adjuster";
    protected const string CannotStart = "The game cannot start";

    private const int StoryId = 1;
    private const int GemsEarned = 777;

    private static (Dictionary<string, byte[]> Device, Dictionary<string, byte[]> Server, int Gems)? _played;

    protected PlayedGameTest()
    {
        LinkContent();
        _played ??= Play();
        Unpack(_played.Value.Device, DataFolder);
        Unpack(_played.Value.Server, Remote.Folder);
    }

    /// <summary>With TESSAVEL_THOROUGH set, the tables hold every case rather than a sample.</summary>
    protected static bool IsThorough => Environment.GetEnvironmentVariable("TESSAVEL_THOROUGH") is not null;

    protected static int GemsSaved => _played!.Value.Gems;

    protected static int Gems => Wallet.GetAmountForItem(CurrencyType.Gems.ToItem(1));

    protected static IResourceTransactionHandler Wallet => Scenes.Find<ResourceController>()!.ResourceTransactionHandler;

    protected static bool IsInAScene =>
        Scenes.Current is SceneLoader.MainMenuScene or SceneLoader.ConversationScene or SceneLoader.IntroQuestionnaireScene
        && Scenes.Find<SceneLoader>() is { IsTransitioning: false };

    protected TestServer Remote { get; } = new();

    protected Player Player { get; } = new();

    public override void Dispose()
    {
        Runtime.Reset();
        Remote.Dispose();
        base.Dispose();
    }

    protected static bool Shows(Target target) => target.Find().Any();

    protected static void OpenStory()
    {
        if (Scenes.Current == SceneLoader.MainMenuScene)
        {
            Assert.True(Scenes.Find<StoryReadingController>()!.ReadStory(StoryId, "Test"));
        }
    }

    protected string InData(string file) => Path.Combine(DataFolder, file);

    protected void BeginLaunch(bool online)
    {
        ServerAddress = online ? Remote.Server.Address : null;
        var now = DeviceClock.UtcNow;
        Reboot();
        DeviceClock.Pin(now.AddMinutes(5));
        TessavelGame.Start();
    }

    /// <summary>Runs until the first scene is open or the player is told why it is not.</summary>
    protected void Launch(bool online)
    {
        BeginLaunch(online);
        WaitFor(() =>
        {
            if (Shows("Accept"))
            {
                Player.Tap("Accept");
            }

            return IsInAScene || Shows(CannotStart);
        });
    }

    protected void ReadFromTheStart()
    {
        Player.Tap("Secrets and danger");
        Player.Tap("At a lighthouse");
        Player.ReadUntil(LastLineRead);
    }

    /// <summary>Looks twice a second, and says what is on the screen and in the log if the wait is in vain.</summary>
    protected void WaitFor(Func<bool> condition, int seconds = 60)
    {
        for (var looks = 0; !condition(); looks++)
        {
            if (looks == 2 * seconds)
            {
                var complaints = Logged.Where(entry => entry.Kind != LogKind.Info).Select(entry => entry.Message).Distinct();
                Assert.Fail($"Stuck in {Scenes.Current} at: {string.Join(" | ", Sight.Texts())}\n{string.Join('\n', complaints)}");
            }

            Run(0.5);
        }
    }

    /// <summary>Damage may be complained of, but only an exception that names one of these files is no crash.</summary>
    protected void AcceptComplaints(params string[] files)
    {
        var crashes = Logged.Where(entry => entry.Kind == LogKind.Exception && !files.Any(entry.Message.Contains)).ToList();
        Assert.True(crashes.Count == 0, string.Join('\n', crashes.DistinctBy(crash => crash.Message).Take(3)));
        if (Logged.Any(entry => entry.IsFailure))
        {
            ExpectError("");
        }
    }

    private static Dictionary<string, byte[]> Pack(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
        .ToDictionary(path => Path.GetRelativePath(folder, path), File.ReadAllBytes);

    private static void Unpack(Dictionary<string, byte[]> files, string folder)
    {
        foreach (var (name, bytes) in files)
        {
            var file = new FileInfo(Path.Combine(folder, name));
            file.Directory!.Create();
            File.WriteAllBytes(file.FullName, bytes);
        }
    }

    private (Dictionary<string, byte[]> Device, Dictionary<string, byte[]> Server, int Gems) Play()
    {
        var shelves = File.ReadAllText(Path.Combine(ContentFolder, "Folivar/Assets/Resources/Profiles/shelves.json"));
        Remote.Server.Store.WriteProfile("shelves", shelves + "\n");
        Launch(online: true);
        ReadFromTheStart();
        var gems = Gems + GemsEarned;
        Remote.Server.Push(new Reply(Responses.Resources, Data: new() { ["Gems"] = GemsEarned }));
        RunUntil(() => Gems == gems);
        Await(Scenes.Find<StorySnapshotController>()!.SaveCurrentlyReadingStorySnapshot(StorySnapshotType.Checkpoint));
        Await(TextureSavingHandler.SaveTexture(PlayerData.PlayerConstants.PlayerLookTexture, Texture.White));
        Runtime.Shutdown();
        Reboot();
        return (Pack(DataFolder), Pack(Remote.Folder), gems);
    }
}
