/*
 * Runs the save controller and its scheduler over real file storage with one Diary as the game's
 * state. Tests change the diary through the accessor that the controller also holds, queue saves
 * and loads, and let the engine advance with Await, Run or Step. They then judge the outcome by
 * the file itself or by the diary after a load.
 */
namespace Vestrel.Savegame.Tests;

public sealed class SaveControllerTests : EngineTest
{
    private readonly DiaryAccessor _holder = new();
    private readonly SaveController _controller;

    public SaveControllerTests()
    {
        var provider = new FileStorageProvider(new StorageSettingsAccessor(new StorageSettings()), new StorageEncryptionSettings());
        _controller = Spawn(new SaveController(new VyrnBehaviourContainer(), new MultiSerializableContainer(_holder), provider));
    }

    private Diary Diary => _holder.State;

    private string SavePath => Path.Combine(DataFolder, "Save", "game.sav");

    /// <summary>
    /// Null means that no save file exists, which the tests for deletion and scheduling rely on; an
    /// empty or damaged file would throw instead.
    /// </summary>
    private double? SavedDay => File.Exists(SavePath) ? JsonNode.Parse(File.ReadAllText(SavePath))["DiaryAccessor"]["day"].AsDouble : null;

    [Theory]
    [InlineData("tr-TR")]
    [InlineData("de-DE")]
    public void The_document_is_the_same_under_any_culture(string culture)
    {
        using var _ = new CultureScope(culture);
        (Diary.Day, Diary.Entry) = (-1234.5, "Iı");

        Await(_controller.SaveStates());
        // Clears the value so that only the load can bring -1234.5 back.
        Diary.Day = 0;
        Await(_controller.LoadStates());

        Assert.Equal("""{"DiaryAccessor":{"day":-1234.5,"entry":"Iı"}}""", File.ReadAllText(SavePath));
        Assert.Equal(-1234.5, Diary.Day);
    }

    [Fact]
    public void Operations_run_in_call_order_with_the_text_of_their_own_moment()
    {
        // The diary's own day is the loop counter and ends at 6. The load below must give 5, which
        // holds only if each save took its text when called and the load ran after all of them.
        for (Diary.Day = 1; Diary.Day <= 5; Diary.Day++)
        {
            _controller.SaveStates();
        }

        Assert.True(_controller.SaveInProgress);
        Await(_controller.LoadStates());

        Assert.Equal(5, Diary.Day);
        Assert.False(_controller.SaveInProgress);
    }

    /// <summary>
    /// The last case has a number on a line after the JSON, which must not stop the document from
    /// being read.
    /// </summary>
    [Theory]
    [InlineData("", 7)]
    [InlineData("""{"Unknown":{}}""", 7)]
    [InlineData("{\"DiaryAccessor\":{\"day\":2}}\n1800000000", 2)]
    public void A_load_changes_only_what_the_document_holds(string text, double day)
    {
        FileUtility.SaveToFile(SavePath, text);
        Diary.Day = 7;

        Await(_controller.LoadStates());

        Assert.Equal(day, Diary.Day);
    }

    [Theory]
    [InlineData("""{"DiaryAccessor":{"day":2,"ent""")]
    [InlineData("\0\0\0\0")]
    public void A_damaged_document_is_set_aside_and_the_game_starts(string text)
    {
        FileUtility.SaveToFile(SavePath, text);

        Await(_controller.LoadStates());
        Await(_controller.SaveStates());

        ExpectError("damaged");
        // The cut-off text already held day 2; a saved 0 shows that nothing of it reached the
        // diary.
        Assert.Equal(0, SavedDay);
        Assert.Equal(text, File.ReadAllText(SavePath + ".damaged"));
    }

    [Fact]
    public void A_pending_write_cannot_bring_a_deleted_save_back()
    {
        var announced = false;
        EventQueue.Subscribe<DeleteAccountRequestedEvent>(_ => announced = true);
        _controller.SaveStates();
        _controller.SaveStates();

        _controller.DeleteAccount();
        // A save asked for after the deletion must not recreate the file either, nor may the two
        // still queued from before.
        _controller.SaveStates();
        Run(1);

        Assert.Null(SavedDay);
        Assert.True(announced);
    }

    [Fact]
    public void With_nothing_pending_a_reset_wipes_at_once()
    {
        Await(_controller.SaveStates());

        // Nothing is awaited or stepped before the check, so the file must be gone when this call
        // returns.
        _controller.ResetSave();

        Assert.Null(SavedDay);
    }

    [Fact]
    public void The_scheduler_saves_at_its_interval_and_on_pause_only_once_started()
    {
        var scheduler = Spawn(new SaveScheduler(_controller) { SaveIntervalInSeconds = 2 });
        // A pause before the start must save nothing, as the null check below confirms.
        Runtime.SetPaused(true);
        Runtime.SetPaused(false);
        scheduler.StartScheduledSaving();
        Run(1.8);
        Assert.Null(SavedDay);

        // Brings the time since the start to 2.2 seconds, just past the interval of 2.
        Run(0.4);
        Assert.Equal(0, SavedDay);

        Diary.Day = 1;
        Runtime.SetPaused(true);
        Step(3);
        Assert.Equal(1, SavedDay);

        Diary.Day = 2;
        scheduler.StopScheduledSaving();
        // Five seconds would cover two more intervals, so a schedule still running would write day
        // 2.
        Run(5);
        Assert.Equal(1, SavedDay);
    }

    [Fact]
    public void Closing_waits_for_the_last_of_several_queued_saves()
    {
        Spawn(new SaveScheduler(_controller) { AutoStartScheduledSaving = true });
        Step();
        _controller.SaveStates();
        Runtime.SetPaused(true);
        // Both earlier saves were asked for at day 0, so a 9 in the file can only come from a save
        // made by the shutdown, written last and finished before it returns.
        Diary.Day = 9;

        Runtime.Shutdown();

        Assert.Equal(9, SavedDay);
    }
}
