using Vestrel.Folivar.Currency;
using Vestrel.Folivar.InApp;
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Tests;

/// <summary>
/// A reader's keys, in a reader's rhythm: seeded streams of Space, Enter and Right, which read on, with Left and Escape among them,
/// from Home and from the shop, go wherever they lead (onto the shop's Buys, into a story and its choices, its name and its settings)
/// and spend, claim and change nothing.
/// </summary>
public sealed class ReaderStreamTests : GameTest
{
    private static readonly Key[] Keys = [Key.Space, Key.Space, Key.Enter, Key.Right, Key.Right, Key.Left, Key.Escape];

    private const int Strokes = 160;

    // Where the streams begin: Home, and the shop as Home's gems open it, where a Buy lies a Right away from where keys begin.
    private static readonly string[] Starts = ["Home", "Shop"];

    public static TheoryData<string, int> Streams()
    {
        var streams = new TheoryData<string, int>();
        var count = Environment.GetEnvironmentVariable("TESSAVEL_THOROUGH") == "1" ? 40 : 2;
        foreach (var start in Starts)
        {
            for (var seed = 1; seed <= count; seed++)
            {
                streams.Add(start, seed);
            }
        }

        return streams;
    }

    [Theory]
    [MemberData(nameof(Streams))]
    public void A_stream_of_reading_keys_Left_and_Escape_spends_claims_and_changes_nothing(string start, int seed)
    {
        OpenScene(SceneLoader.MainMenuScene);
        MainMenuTest.DismissPopups();
        if (start == "Shop")
        {
            Player.Tap("@GemsButton");
            Player.Wait("@InAppView");
        }

        Run(2);
        var before = (Amount(CurrencyType.Gems), Amount(CurrencyType.Coins), Shared.PurchaseState.PurchaseState.PurchasesTotal, Settings());
        var keysBefore = Amount(CurrencyType.Keys);
        Events.Clear();

        var random = new Random(seed);
        var played = new List<string>();
        for (var stroke = 0; stroke < Strokes; stroke++)
        {
            var key = Keys[random.Next(Keys.Length)];
            played.Add($"{key} in {Scenes.Current}{(Layers.Top is { } top ? " over " + top.Object.Name : "")}");
            HostInput.PressKey(key);
            Step();
            HostInput.ReleaseKey(key);
            Run(0.15 + (random.NextDouble() * 0.3));
        }

        var after = (Amount(CurrencyType.Gems), Amount(CurrencyType.Coins), Shared.PurchaseState.PurchaseState.PurchasesTotal, Settings());
        var decided = Events.Where(raised => raised is CurrencySpentEvent or CurrencyReceivedEvent or PurchaseInitiatedEvent
            || raised.GetType().Name.StartsWith("PlayerSettingUpdatedEvent", StringComparison.Ordinal)).Select(raised => raised.GetType().Name);
        var report = $"{start}, seed {seed}: {string.Join(", ", decided)}\n{string.Join("\n", played)}";
        Assert.True(before == after && !decided.Any(), report);
        Assert.True(Amount(CurrencyType.Keys) >= keysBefore, report);
    }

    private int Amount(CurrencyType type) => Shared.ResourceState.ResourceState.Currencies[type].Amount;

    private string Settings() => string.Join(
        ", ", Enum.GetValues<PlayerSettingsType>().Select(type => Shared.PlayerState.PlayerState.PlayerSettings.GetBoolSettings(type)));
}
