using Json = System.Text.Json.Nodes.JsonNode;
using Vestrel.Folivar.Tests.Online;
using Vestrel.LocalServer;

namespace Vestrel.Folivar.Tests.SocialLogin;

/// <summary>
/// A device of an older build, which recorded no orders, bought 1450 gems for $49.99 while the server could not be reached, and was
/// updated; meanwhile another device of the player's played on from the server's copy, which has 135 gems and no purchase. The files
/// are the ones that build wrote itself (tests/fixtures/older-build-offline-purchase), the device's and the server's.
/// </summary>
public sealed class OlderBuildPurchaseTests : OnlineGameTest
{
    private const string Fixture = "tests/fixtures/older-build-offline-purchase";
    private const string GivenUp = "WARNING: Restore gives up what was bought on this device and is not in the saved game: 1 purchase, $49.99";
    private const int Bought = 1595;
    private const int Elsewhere = 135;

    private readonly string _user;

    public OlderBuildPurchaseTests()
    {
        CopyFolder(Path.Join(RepositoryFolder, Fixture, "device"), DataFolder);
        CopyFolder(Path.Join(RepositoryFolder, Fixture, "server"), Remote.Folder);
        _user = File.ReadAllText(Directory.GetFiles(Path.Join(Remote.Folder, "devices")).Single());
        BackUpElsewhere(Elsewhere);
        Close(kill: true);
        Launch();
        Player.Wait("Existing game");
    }

    [Fact]
    public void Restore_tells_the_player_that_the_purchase_goes_before_it_goes()
    {
        Player.Wait(GivenUp);
        Player.Wait($"{Bought} gems");
        Player.Wait($"{Elsewhere} gems");
        KeepScreenshot("found-save-older-build-purchase");
        Player.Tap("Restore");
        Player.Wait("Are you sure you want to restore");
        Player.Wait(GivenUp);
        Player.Tap("Yes");
        Player.Wait("Your progress has been found");

        Restart(kill: true);
        Assert.Equal(Elsewhere, Gems);
        Assert.Equal(0, Shared.PurchaseState.PurchaseState.PurchasesTotal);
    }

    [Fact]
    public void Current_Game_keeps_the_purchase_paid_once_and_backs_it_up()
    {
        Player.Tap("Current Game");
        Player.Tap("Yes");
        RunUntil(() => ServerGems() == Bought, limitSeconds: 10);
        Player.Gone("Existing game");

        foreach (var kill in new[] { false, true })
        {
            Restart(kill: kill);
            Run(5);
            Assert.Equal(Bought, Gems);
            Assert.Equal((1, 49.99m), (Shared.PurchaseState.PurchaseState.PurchasesTotal, Shared.PurchaseState.PurchaseState.TotalGrossMoneySpent));
            Player.Gone("Existing game");
        }

        Assert.Equal(Bought, ServerGems());
    }

    private static void CopyFolder(string from, string to)
    {
        foreach (var file in Directory.GetFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Join(to, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy, overwrite: true);
        }
    }

    private int? ServerGems() => Server.Store.ReadBackup(_user, "") is { } backup ? GemsIn(backup.Text) : null;

    private static int GemsIn(string copy) =>
        Json.Parse(copy)!["ResourceStateAccessor"]!["currencies"]!["Gems"]!["amount"]!.GetValue<int>();

    // The other device backs up the server's copy with these gems, a minute after the last backup.
    private void BackUpElsewhere(int gems)
    {
        var last = Server.Store.ReadBackup(_user, "")!;
        var copy = Json.Parse(last.Text)!;
        copy["ResourceStateAccessor"]!["currencies"]!["Gems"]!["amount"] = gems;
        var text = copy.ToJsonString();
        Server.Store.WriteBackup(_user, "", new Backup(text, text.SHA1Hash(), last.Timestamp + 60));
    }
}
