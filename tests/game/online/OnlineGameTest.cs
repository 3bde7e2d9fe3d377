using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.LocalServer;

namespace Vestrel.Folivar.Tests.Online;

/// <summary>The real game against the local server, not yet launched.</summary>
public abstract class OnlineGameTest : GameTest
{
    protected OnlineGameTest()
        : base(launch: false)
    {
        ServerAddress = Server.Address;
        Reboot();
    }

    protected TestServer Remote { get; } = new();

    protected GameServer Server => Remote.Server;

    protected int Gems => Shared.ResourceState.ResourceState.GetSingleCurrencyState(CurrencyType.Gems)!.Amount;

    public override void Dispose()
    {
        Runtime.Reset();
        Remote.Dispose();
        base.Dispose();
    }

    /// <summary>Has the server push gems, and answers the new balance.</summary>
    protected int EarnGems(int amount)
    {
        var before = Gems;
        Server.Push(new Reply(Responses.Resources, Data: new() { ["Gems"] = amount }));
        RunUntil(() => Gems != before);
        return Gems;
    }

    /// <summary>Starts again on a data folder emptied of all but the device's id, as on a new device that the server knows.</summary>
    protected void Reinstall(double limitSeconds = 30)
    {
        Runtime.Shutdown();
        foreach (var entry in new DirectoryInfo(DataFolder).EnumerateFileSystemInfos().Where(entry => entry.Name != "device-id"))
        {
            (entry as DirectoryInfo)?.Delete(recursive: true);
            (entry as FileInfo)?.Delete();
        }

        Close(kill: true);
        Launch(limitSeconds);
    }

    protected void RestartWithout(string folder)
    {
        Runtime.Shutdown();
        Directory.Delete(Path.Join(DataFolder, folder), recursive: true);
        Directory.CreateDirectory(DataFolder);
        Restart(kill: true);
    }
}
