/*
 * Exercises loading by address, from plain loads and instances to images, downloads and a word
 * list. Tests put objects into the shared Catalogue, start a request, then advance frames with
 * Step or finish a task with Await. Several start a second request before the first has finished,
 * because the order in which overlapping requests end is what they check. Callbacks write to
 * _heard, so its order and length show who was told and how often.
 */
using SkiaSharp;

namespace Vestrel.Core.Tests;

public sealed class AssetTests : EngineTest
{
    private readonly List<string> _heard = [];

    [Fact]
    public void A_missing_address_warns_and_calls_only_the_failure_callback()
    {
        Assets.Load<string>("missing", _heard.Add, () => _heard.Add("failed"));
        Step();

        Assert.Equal(["failed"], _heard);
        ExpectWarning("Load Operation failed: ");
        Assert.Throws<InvalidOperationException>(() => Await(Assets.LoadAssetAsyncKeyCheck<string>("missing")));
    }

    [Fact]
    public void A_released_instance_leaves_its_parent_at_once_without_waking()
    {
        Catalogue.AddTemplate("Cell", () => new EventScheduler().On("Cell"));
        // The inactive parent keeps the new cell from waking, so its release has to work on an
        // object that never woke.
        var hidden = Scenes.Add(new SceneObject("Grid").Inactive());
        EventScheduler? cell = null;
        Assets.Instantiate<EventScheduler>("Cell", made => cell = made, hidden);
        Step();

        Assets.Release(cell!);
        // Checked before the next Step: the child leaves its parent at once, while IsGone is
        // checked a frame later.
        Assert.Empty(hidden.Children);
        Step();

        Assert.Equal((true, false), (cell!.IsGone, cell.IsAwake));
    }

    [Fact]
    public void A_newer_load_supersedes_an_older_one()
    {
        AddTexts("old", "new");
        var loader = new AssetLoader<string>();

        // Both loads start before either is awaited. The overtaken one still completes, but with
        // null instead of its text.
        var loads = Task.WhenAll(loader.LoadResource("old", 1), loader.LoadResource("new", 2));

        Assert.Equal<IEnumerable<string?>>([null, "new"], Await(loads));
    }

    [Fact]
    public void Of_queued_loads_the_newest_waits_and_every_caller_is_released_even_after_a_failure()
    {
        AddTexts("broken", "replaced", "newest");
        var loader = new AssetLoader<string>();

        var broken = loader.LoadResourceQueued("broken", 0, Show);
        // "broken" is already under way, so "replaced" waits until "newest" takes its place. Its
        // task must still complete, or this await would not end.
        Await(Task.WhenAll(loader.LoadResourceQueued("replaced", 0, Show), loader.LoadResourceQueued("newest", 0, Show)));

        // The exception reaches the caller whose load failed, and the queue still goes on to
        // "newest".
        Assert.Throws<InvalidDataException>(() => Await(broken));
        Assert.Equal(["broken", "newest"], _heard);

        Task Show(string? text)
        {
            _heard.Add(text!);
            return text == "broken" ? throw new InvalidDataException() : Task.CompletedTask;
        }
    }

    [Fact]
    public void An_image_shows_the_address_asked_for_last_and_tries_a_failed_one_again()
    {
        var image = Spawn(new AddressedImage());
        AddSprite("dropped");
        Show("dropped");
        // Asking again before a frame has passed discards "dropped": it has a sprite, yet it is
        // neither shown nor reported.
        Show("late");
        Step(3);
        Assert.Null(image.Sprite);

        var late = AddSprite("late");
        Show("late");
        Step(3);
        Assert.Same(late, image.Sprite);

        // No Step follows, so an address that is already showing must report success within the
        // call.
        Show("late");
        Assert.Equal(["late False", "late True", "late True"], _heard);

        void Show(string address) => image.SetSpriteByAddress(address, done => _heard.Add($"{address} {done}"), throwOnError: false);
    }

    [Fact]
    public void A_failed_download_stays_incomplete_and_is_tried_again()
    {
        var downloads = new DownloadHandler();
        AddTexts("a", "b");
        Assert.Equal(1, downloads.GetCurrentProgress());

        var both = downloads.DownloadAssetsWithKeysAsync(["a", "b"]);
        // The same keys in another order give a finished task, although the first request has not
        // been awaited yet.
        Assert.True(downloads.DownloadAssetsWithKeysAsync(["b", "a"]).IsCompleted);
        Assert.True(Await(both));
        Assert.False(Await(downloads.DownloadAssetAsync("c")));
        Assert.False(Await(downloads.DownloadAssetAsync("c")));
        // The failed key holds progress below 1 even though each request has been awaited; its
        // successful retry brings it to 1.
        Assert.Equal(0.5f, downloads.GetCurrentProgress());

        AddTexts("c");
        Assert.True(Await(downloads.DownloadAssetAsync("c")));
        Assert.Equal((1f, false), (downloads.GetCurrentProgress(), downloads.IsDownloading()));
    }

    [Fact]
    public void A_cancelled_download_fails_and_leaves_a_new_request_for_its_key_alone()
    {
        var downloads = new DownloadHandler();
        AddTexts("a");

        var cancelled = downloads.DownloadAssetAsync("a");
        Step();
        downloads.CancelAllDownloads();

        // The new request for "a" is made before the cancelled one has wound up, so the late
        // ending of the old one must not take the new one with it.
        Assert.Equal([false, true], Await(Task.WhenAll(cancelled, downloads.DownloadAssetAsync("a"))));
    }

    [Theory]
    [InlineData("Oh DRAT, ca$h", "drat|ca$h")]
    [InlineData("bother", "b o t h e r")]
    [InlineData("cash", "")]
    public void Forbidden_words_are_found_once_their_list_has_loaded(string text, string expected)
    {
        // Entries are split at commas and line breaks, and blank ones are skipped. Case is
        // ignored, and "b o t h e r" also finds "bother" but is reported as the list spells it.
        Catalogue.AddObject(ProfanityDetector.EnglishListAddress, new ProfanityList("drat,,\nca$h,b o t h e r"));
        var detector = new ProfanityDetector();
        // Until the list has loaded the answer is false, even for texts that match after the Step.
        Assert.False(detector.ContainsProfanity(text, out _));
        Step();

        Assert.Equal(expected != "", detector.ContainsProfanity(text, out var found));
        Assert.Equal(expected, string.Join('|', found));
    }

    private static void AddTexts(params string[] texts) => Array.ForEach(texts, text => Catalogue.AddObject(text, text));

    private static Sprite AddSprite(string address)
    {
        var sprite = new Sprite(new Texture(SKImage.Create(new SKImageInfo(2, 2))), new Rect(0, 0, 2, 2));
        Catalogue.AddObject(address, sprite);
        return sprite;
    }
}
