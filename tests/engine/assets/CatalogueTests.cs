/*
 * Checks how content is loaded by address, label or path, and how handles, instances, scenes and
 * languages behave around it. Content comes either from objects registered in code or from files
 * written to the assets folder; the latter are followed by a reboot before the catalogue is asked
 * for them. Loads finish as frames are stepped, so tests step, await the task or wait for the
 * result before they look.
 */
namespace Vestrel.Engine.Tests;

public sealed class CatalogueTests : EngineTest
{
    [Fact]
    public void Callbacks_run_in_order_and_never_inside_the_call_that_adds_them()
    {
        Catalogue.AddObject("answer", "42");
        List<string> heard = [];

        // The first callback throws on purpose: the two after it must still run, and the error
        // must end up in the log.
        var load = Catalogue.Load<string>("answer")
            .WhenDone(_ => throw new InvalidOperationException("first"))
            .WhenDone(_ => heard.Add("second"))
            .WhenDone(done => heard.Add(done.Result!));
        Assert.False(load.IsDone);
        Step();
        // The load is already done here, yet the new callback has to wait for the next step and is
        // not run on the spot.
        load.WhenDone(_ => heard.Add("late"));
        Assert.Equal(["second", "42"], heard);

        Step();
        Assert.Equal("late", heard[^1]);
        ExpectError("first");
    }

    [Theory]
    [InlineData("nothing")]
    [InlineData("number")]
    [InlineData(null)]
    public void Missing_content_is_a_failed_handle_and_an_empty_look_up(string? address)
    {
        // The number exists but is not a string, so a wrong type has to fail in the same way as a
        // missing or null address.
        Catalogue.AddObject("number", 7);
        var load = Catalogue.Load<string>(address);

        Assert.Null(Await(load.Task));
        Assert.Equal(LoadStatus.Failed, load.Status);
        Assert.Empty(Await(Catalogue.Locate(address, typeof(string)).Task)!);
    }

    [Fact]
    public void Releasing_an_unfinished_instantiation_builds_nothing_and_frees_its_waiters()
    {
        Catalogue.AddTemplate("Card", () => new SceneObject("Card"));
        var load = Catalogue.Instantiate("Card").WhenDone(_ => Assert.Fail("called back"));
        // The task is taken before the release, since code already awaiting it must not hang when
        // the load is given up.
        var waiting = load.Task;

        load.Release();
        Step(2);

        Assert.True(waiting.IsCompleted);
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void An_instance_wakes_under_its_parent_and_is_destroyed_by_its_release()
    {
        Catalogue.AddTemplate("Card", () => new SceneObject("Card"));
        var parent = Scenes.Add(new SceneObject("Table"));

        var card = Catalogue.Instantiate("Card", parent).WaitForResult()!;
        Assert.Equal(("Table/Card(Clone)", true), (card.Path, card.IsActiveInHierarchy));

        // The parent was not made by the catalogue, so it is refused and stays alive; only the
        // card is accepted and destroyed.
        Assert.False(Catalogue.ReleaseInstance(parent));
        Assert.True(Catalogue.ReleaseInstance(card));
        Step();
        Assert.Equal((true, false), (card.IsGone, parent.IsGone));
    }

    [Fact]
    public void A_loaded_scene_replaces_the_open_one_and_an_unknown_one_leaves_it()
    {
        Catalogue.AddScene("Harbour", () => [new SceneObject("Quay")]);
        Scenes.Add(new SceneObject("Old"));

        Await(Catalogue.LoadScene("Harbour").Task);
        // The failed load must come second: Quay is still the only root, so nothing was unloaded
        // for a scene that does not exist.
        Await(Catalogue.LoadScene("Nowhere").Task);

        Assert.Equal("Quay", Assert.Single(Scenes.Roots).Name);
    }

    /// <summary>
    /// A number label finds both language versions, which share one address and so appear twice;
    /// adding the language narrows it to one. Episode 13 has no Spanish file, so its label finds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("init", "colours")]
    [InlineData("GameData/", "colours")]
    [InlineData("init-en", "locale-en")]
    [InlineData("init-es", "UI locale-es")]
    [InlineData("12", "instructions12 instructions12")]
    [InlineData("12-es", "instructions12")]
    [InlineData("13-es", "")]
    public void Labels_follow_from_where_a_file_lies(string label, string addresses)
    {
        WriteTwoLanguages();

        Assert.Equal(addresses, string.Join(' ', Await(Catalogue.Locate(label).Task)!));
    }

    [Fact]
    public void Tables_follow_the_selected_language_and_fall_back_to_the_source_text()
    {
        WriteTwoLanguages();
        List<string> shown = [];
        foreach (var english in (string[])["Play", "Untranslated"])
        {
            // Subscribing reports the English text at once, and selecting Spanish below reports
            // again, with no step between. The blank Spanish entry falls back to its source text.
            new TranslatedText { SourceText = english, Table = "UI", Key = StringTable.KeyOf(english) }.Resolved += shown.Add;
        }

        Locales.Selected = Locales.Find("es")!;

        Assert.Equal(["Play", "Untranslated", "Jugar", "Untranslated"], shown);
        Assert.Equal("hola", Await(Locales.LoadAsset<string>("Instructions", "instructions12").Task));
        // Unlike a text, an asset missing in the selected language does not fall back to English:
        // the result is null and nothing is logged.
        Assert.Null(Await(Locales.LoadAsset<string>("Instructions", "instructions13").Task));
        Assert.Empty(Logged);
    }

    [Fact]
    public void Built_in_resources_are_found_by_path_only()
    {
        Write("Resources/Profiles/stories.json", "[]");
        Reboot();

        Assert.Equal("[]", BuiltInResources.Load<string>("Profiles/stories"));
        // The file name alone is not enough: a wrong folder gives null, and the catalogue does not
        // know the file by its short name either.
        Assert.Null(BuiltInResources.Load<string>("Elsewhere/stories"));
        Assert.False(Catalogue.Has<string>("stories"));
    }

    /// <summary>
    /// Creates the folders on the way to the file. Callers reboot after their last write and before
    /// they look anything up.
    /// </summary>
    private static void Write(string path, string text)
    {
        var file = new FileInfo(Path.Combine(Catalogue.AssetsFolder, path));
        file.Directory!.Create();
        File.WriteAllText(file.FullName, text);
    }

    [Fact]
    public void A_damaged_list_of_languages_is_logged_and_leaves_the_source_language_alone()
    {
        Write("GameData/colours.json", "{}");
        // The JSON breaks off after the key, so reading it fails. The other files must still be
        // catalogued, and English must remain as the only language.
        Write("Localization/locales.json", """{"es": """);
        Reboot();

        Assert.True(Catalogue.Has<string>("colours"));
        Assert.Equal(["en"], Locales.Available.Select(locale => locale.Code));
        ExpectError("locales.json cannot be read");
    }

    /// <summary>
    /// Leaves two gaps on purpose, a blank Spanish entry and an episode 13 in English only, which
    /// the label and fallback tests rely on.
    /// </summary>
    private void WriteTwoLanguages()
    {
        Write("GameData/colours.json", "{}");
        Write("Localization/locales.json", """{"en": "English", "es": "Español"}""");
        Write("Localization/es/UI.json", """{"Play": "Jugar", "Untranslated": ""}""");
        Write("Episodes/en/instructions12.json", "hello");
        Write("Episodes/en/instructions13.json", "bye");
        Write("Episodes/es/instructions12.json", "hola");
        Reboot();
    }
}
