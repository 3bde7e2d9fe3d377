/*
 * Checks which save SaveLoader ends up with when the device and the server hold different ones.
 * BackedStorage plays both sides: each Load answers with JSON for session 11 or 20, according to
 * two flags that the loader and the tests set. The decoded number lands in _player, where
 * SessionNumber reads it, so it tells which copy was taken.
 */
using Vestrel.Folivar.PlayerData;
using Vestrel.Folivar.Saving;
using Vestrel.Folivar.Session;

namespace Vestrel.Folivar.Tests;

public sealed class SaveLoaderTests : EngineTest
{
    private readonly PlayerStateAccessor _player = new();
    private readonly BackedStorage _storage = new();

    private int SessionNumber => _player.PlayerState.SessionState.SessionNumber;

    [Theory]
    [InlineData(11, 11)]
    [InlineData(12, 20)]
    public void A_save_older_than_the_last_session_on_the_device_gives_way_to_the_servers(int lastOnDevice, int loaded)
    {
        // The save at hand is session 11. With 11 in the preferences it is current and stays; with
        // 12 it is one session behind, so the loader asks again with UseOnlyRemoteSave on, gets
        // 20, and turns the flag off.
        Preferences.SetInt(SessionStateController.SessionNumberKey, lastOnDevice);

        Await(Load());

        Assert.Equal((loaded, false), (SessionNumber, _storage.UseOnlyRemoteSave));
    }

    [Fact]
    public void An_account_being_restored_waits_for_the_server_and_never_takes_the_local_save()
    {
        Preferences.SetInt(SaveLoader.ForceRemoteLoadKey, 1);
        _storage.WasLastLoadAnswered = false;

        var load = Load();
        Run(10);
        // Storage has been offering session 11 meanwhile; 0 shows that it was not taken. The key
        // is still there too, and goes only once the server's copy is in.
        Assert.Equal((0, true, false), (SessionNumber, Preferences.Has(SaveLoader.ForceRemoteLoadKey), load.IsCompleted));

        _storage.WasLastLoadAnswered = true;
        Await(load);
        Assert.Equal((20, false, false), (SessionNumber, Preferences.Has(SaveLoader.ForceRemoteLoadKey), _storage.UseOnlyRemoteSave));
    }

    private Task Load() =>
        new SaveLoader(new SaveController(null, new MultiSerializableContainer(_player), _storage), _player.PlayerState.SessionState).Load();

    /// <summary>The device holds session 11 and the server session 20.</summary>
    private sealed class BackedStorage : IServerBackedStorage, IStorageProvider
    {
        public bool UseOnlyRemoteSave { get; set; }

        public bool WasLastLoadAnswered { get; set; } = true;

        public Task<string> Load(string? fileName = null) =>
            Task.FromResult($$"""{"PlayerStateAccessor": {"sessionState": {"sessionNumber": {{ChosenSession()}} } } }""");

        public IStorage Storage() => this;

        public IEncoder CreateEncoder() => new JsonEncoder();

        public IDecoder CreateDecoder(string inputData) => new JsonDecoder(inputData);

        /// <summary>
        /// Loading needs none of the members below, so a loader that called one would meet the
        /// exception.
        /// </summary>
        public Task<bool> Save(string data, bool isCritical = false, string? fileName = null) => throw new NotSupportedException();

        public Task<bool> Delete(IReadOnlyList<string?> fileNames) => throw new NotSupportedException();

        public Task<List<string>?> DeleteWithPattern(string searchPattern) => throw new NotSupportedException();

        public Task ResetSavedData() => throw new NotSupportedException();

        public Task DeleteAccount() => throw new NotSupportedException();

        public void KeepDamagedCopy(string? fileName = null) => throw new NotSupportedException();

        private int ChosenSession() => UseOnlyRemoteSave && WasLastLoadAnswered ? 20 : 11;
    }
}
