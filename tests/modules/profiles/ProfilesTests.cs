/*
 * Checks how game data get from JSON files into the profile and parameter containers, from
 * built-in files, from downloads or from a read-ahead. The test class itself is the remote
 * requester: it keeps the callback, and Answer later plays the server, in time or too late.
 * WriteBuiltIn prepares files, Start builds the controller over them, and the results are read
 * through the shared data accessor, the events or the stored hashes. Files therefore have to be
 * written before Start, and Answer needs a Start with remote set.
 */
namespace Vestrel.Profiles.Tests;

public sealed class ProfilesTests : EngineTest, IRemoteProfilesRequester
{
    private const string BuiltIn = """[{"id":3,"name":"built-in"}]""";
    private const string Downloaded = """[{"id":3,"name":"downloaded"}]""";

    private readonly ProfilesDataAccessor _data = new();
    private IReadOnlyDictionary<string, string>? _hashesSent;
    private ProfilesReceived? _answer;

    public ProfilesTests()
    {
        // The allowed patterns are static and outlast a test, so they are cleared before this
        // assembly is let in. The categories are then those marked in this class, inkPots and
        // gold.
        ProfilesMetadataCache.ClearAssemblyNamePatterns();
        ProfilesMetadataCache.AllowAssemblyNamePattern(typeof(ProfilesTests).Assembly.GetName().Name!);
        WriteBuiltIn("inkPots", BuiltIn);
    }

    /// <summary>
    /// Null when there is no such profile; the container itself must already have been published.
    /// </summary>
    private string? NameOfPot => _data.ProfilesContainer.GetProfile<InkPotProfile>(3)?.Name;

    void IRemoteProfilesRequester.RequestProfiles(IReadOnlyDictionary<string, string> hashes, ProfilesReceived onReceived) =>
        (_hashesSent, _answer) = (hashes, onReceived);

    /// <summary>
    /// The ending "Profile" goes, as does the same word in front, and the first letter is lowered.
    /// A final y becomes "ies" even after a vowel, "x" and "ch" take "es", and a final s stays as
    /// it is.
    /// </summary>
    [Theory]
    [InlineData(typeof(JourneyProfile), "journeies")]
    [InlineData(typeof(ProfileBoxProfile), "boxes")]
    [InlineData(typeof(MatchProfile), "matches")]
    [InlineData(typeof(RingsProfile), "rings")]
    public void A_category_key_is_the_plural_of_the_class_name(Type type, string key) =>
        Assert.Equal(key, ProfileAttribute.CreateKeyFromType(type));

    [Theory]
    [InlineData("tr-TR", false)]
    [InlineData("de-DE", false)]
    [InlineData("tr-TR", true)]
    public void Game_data_loads_in_file_order_under_any_culture(string culture, bool readAhead)
    {
        using var _ = new CultureScope(culture);
        // Null, the entry without an id and the bare number are skipped; 9 and 3 remain in the
        // order of the file.
        WriteBuiltIn("inkPots", """[{"id":9,"volume":"1.5"}, null, {"name":"no id"}, 4, {"id":3}]""");
        WriteBuiltIn("gold", """[{"id":1}]""");
        var announced = new List<string>();
        EventQueue.Subscribe<ParametersLoadedEvent>(_ => announced.Add("parameters"));
        EventQueue.Subscribe<ProfilesLoadedEvent>(_ => announced.Add("profiles"));

        // What was read ahead is what the controller publishes, whatever the files hold by then.
        Start(remote: false, readAhead, afterReadingAhead: () => WriteBuiltIn("gold", "[]"));
        Step(2);

        var profiles = _data.ProfilesContainer;
        Assert.Equal(["profiles", "parameters"], announced);
        // The plain query takes the exact class, so the gold pot with id 1 is missing. Id 3 has no
        // volume and keeps 0.
        Assert.Equal([(9, 1.5f), (3, 0)], profiles.GetAllProfiles<InkPotProfile>().Select(pot => (pot.ProfileId, pot.Volume)));
        // Ids come back in the order asked for, repeats included; 1 belongs to the derived class
        // and is left out.
        Assert.Equal([3, 3], profiles.GetProfiles<InkPotProfile>([3, 1, 3]).Select(pot => pot.ProfileId));
        // Sorted first, because the order between categories is not part of the check.
        Assert.Equal([1, 3, 9], profiles.GetAllProfilesIncludingDerived<InkPotProfile>().Select(pot => pot.ProfileId).Order());
    }

    [Fact]
    public void A_missing_section_is_null_and_an_unknown_one_an_error()
    {
        WriteBuiltIn("parameters", """{"Ink":{"drying":4}}""");
        var loader = new ParametersLoader(Settings(remote: false)) { SectionTypes = [typeof(InkParameters), typeof(QuillParameters)] };
        var parameters = new ParametersContainer(loader.Load());

        Assert.Equal(4, parameters.GetParameters<InkParameters>()!.Drying);
        // A type that was loaded for but has no section in the file gives null; the base class is
        // not a section type at all, so asking for it throws.
        Assert.Null(parameters.GetParameters<QuillParameters>());
        Assert.Throws<KeyNotFoundException>(parameters.GetParameters<Parameters>);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void An_answer_in_time_is_stored_and_read_but_never_leaves_its_folder(bool readAhead)
    {
        // Data that may come from downloads are never read ahead.
        Start(remote: true, readAhead);
        Assert.Equal("".SHA1Hash(), _hashesSent!["inkPots"]);

        // The keys become file names. The first stray key climbs out of the folder, and the second
        // is rooted, which makes Path.Combine drop the folder before it.
        Answer(("inkPots", Downloaded), ("../escape", "[]"), (Path.Combine(DataFolder, "absolute"), "[]"));
        // Runs past the time limit, so the missing timeout entry in the log shows that the answer
        // ended the wait.
        Run(6);

        Assert.Equal("downloaded", NameOfPot);
        Assert.Empty(Directory.GetFiles(DataFolder, "escape*").Concat(Directory.GetFiles(DataFolder, "absolute*")));
        // The refused keys get no hash, while gold is listed although the answer did not name it.
        Assert.Equal(["gold", "inkPots"], StoredHashes().Keys.Order());
        ExpectWarning("../escape");
        Assert.DoesNotContain(Logged, entry => entry.Message.Contains("timeout"));
    }

    [Fact]
    public void A_late_answer_waits_for_the_next_start()
    {
        var controller = Start(remote: true);
        // Just short of the limit the controller is still waiting; the next 0.4 seconds bring the
        // total to 5.2 and past it.
        Run(4.8);
        Assert.False(controller.IsLoaded);

        Run(0.4);
        Answer(("inkPots", Downloaded));

        ExpectWarning("Remote profiles update timeout");
        Assert.Equal("built-in", NameOfPot);
        // The late answer was stored without touching the data in use, so a fresh loader over the
        // same folder finds it.
        Assert.Equal(Downloaded, new ProfilesLoader(Settings(remote: true)).GetJsonForCategory("inkPots"));
    }

    /// <summary>
    /// The first text is valid JSON with an id used twice, the second is cut off. Either must send
    /// the category back to its built-in file.
    /// </summary>
    [Theory]
    [InlineData("""[{"id":1},{"id":1}]""")]
    [InlineData("""[{"id":""")]
    public void A_bad_download_is_thrown_away_for_the_built_in_copy(string json)
    {
        Start(remote: true);
        Answer(("inkPots", json));

        ExpectError("inkPots.json");
        Assert.Equal("built-in", NameOfPot);
        Assert.False(File.Exists(Path.Combine(DataFolder, "Downloads", "inkPots.json")));
        // The hash goes together with the deleted file, so the list does not claim a copy that is
        // no longer there.
        Assert.Equal(["gold"], StoredHashes().Keys);
    }

    [Theory]
    [InlineData("gold", false)]
    [InlineData("gold", true)]
    [InlineData("parameters", false)]
    [InlineData("parameters", true)]
    public void A_bad_built_in_file_is_named_and_stops_the_load_there(string key, bool readAhead)
    {
        WriteBuiltIn(key, "[\n{\"id\" 1}]");

        var controller = Start(remote: false, readAhead);

        Assert.False(controller.IsLoaded);
        Assert.Contains($"{key}.json cannot be loaded (line 2)", controller.LoadError);
        // Profiles are published before the parameters are read, so a bad parameters file leaves
        // them in place, while a bad gold file leaves no container.
        Assert.Equal(key == "parameters", _data.ProfilesContainer is not null);
        ExpectError($"{key}.json");
    }

    private static ProfilesSettings Settings(bool remote) => new("Profiles", "Downloads", remote, remote);

    private ProfilesController Start(bool remote, bool readAhead = false, Action? afterReadingAhead = null)
    {
        var settings = new ProfilesSettingsAccessor(Settings(remote));
        var ahead = new GameDataReadAhead(settings.Settings);
        if (readAhead)
        {
            ahead.Begin();
            // The reading must be over before the caller changes the files, or it might pick up
            // the new content.
            Workers.WaitUntilIdle(TimeSpan.FromSeconds(10));
            afterReadingAhead?.Invoke();
        }

        // The read-ahead is passed even when it was not begun; the controller then reads the files
        // itself.
        var controller = Spawn(new ProfilesController(_data, new ProfileObjectsProvider(settings, settings, this), ahead));
        Step();
        return controller;
    }

    /// <summary>
    /// The hashes are worked out from the very texts sent, so they match their files. Without a
    /// request before it there is no callback to call.
    /// </summary>
    private void Answer(params (string Key, string Json)[] files) =>
        _answer!(files.ToDictionary(), files.ToDictionary(file => file.Key, file => file.Json.SHA1Hash()));

    private void WriteBuiltIn(string key, string json) => FileUtility.SaveToFile(Path.Combine(ContentFolder, "Profiles", key + ".json"), json);

    private JsonObject StoredHashes() =>
        (JsonObject)JsonNode.Parse(File.ReadAllText(Path.Combine(DataFolder, "Downloads", "hashes.json")))["hashes"];

    [Profile]
    private class InkPotProfile : Profile
    {
        public string Name { get; private set; } = "";

        public float Volume { get; private set; }

        public override bool Decode(IDecoder coder)
        {
            // The present value serves as the fallback, so an absent key leaves the default.
            Name = coder.Read("name", Name);
            Volume = coder.Read("volume", Volume);
            return base.Decode(coder);
        }
    }

    /// <summary>
    /// Its own key puts it in a separate file, while the base class still lets it be found by a
    /// query that includes derived classes.
    /// </summary>
    [Profile("gold")]
    private sealed class GoldInkPotProfile : InkPotProfile;

    /// <summary>
    /// Derives from a marked class but has no mark of its own, and no category appears for it in
    /// the stored hashes, so the mark is not inherited.
    /// </summary>
    private sealed class JourneyProfile : InkPotProfile;

    private sealed class ProfileBoxProfile;

    private sealed class MatchProfile;

    private sealed class RingsProfile;

    private class InkParameters : Parameters
    {
        private int _drying;

        public int Drying => _drying;

        public override bool Decode(IDecoder coder) => coder.Get("drying", ref _drying);
    }

    /// <summary>
    /// Derives from a section that is present, so a null for it shows that the base's section is
    /// not used in its place.
    /// </summary>
    private sealed class QuillParameters : InkParameters;
}
