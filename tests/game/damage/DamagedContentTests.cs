/*
 * Damages content files before a launch and checks how the game copes: essential files stop it
 * with a message, dispensable ones leave the story playable, and a broken episode sends the player
 * home. The tables pair file patterns with kinds of damage, and Spoil applies one to the test's
 * own content folder and answers the file names. Those names go to AcceptComplaints at the end, so
 * that only exceptions naming a damaged file are forgiven. Spoil has to come before Launch, which
 * reads the content.
 */
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Tests.Damages;

public sealed class DamagedContentTests : PlayedGameTest
{
    private const string Assets = "Folivar/Assets/";

    /// <summary>Without these there is no game, and the player is told which file it is.</summary>
    public static TheoryData<string, Damage> Essential => Table(
        "settings.json",
        Assets + "Resources/Profiles/stories.json",
        Assets + "Resources/Profiles/parameters.json",
        Assets + "GameData/characterBodyShapes.json");

    /// <summary>Without these the game is poorer, but can be played.</summary>
    public static TheoryData<string, Damage> Dispensable => Table(
        Assets + "Places/*.json",
        Assets + "Art/Places/*.png",
        Assets + "Art/Characters/*.png",
        Assets + "Art/*.png",
        Assets + "Art/*.meta",
        Assets + "SoundBanks/*.json",
        Assets + "Audio/*.wav",
        Assets + "Localization/*.json",
        Assets + "GameData/characterColorMapping.json",
        Assets + "GameData/characterLookConfig.json");

    public static TheoryData<string, Damage> Episode => Table(Assets + "Episodes/en/instructions101.json");

    [Theory]
    [MemberData(nameof(Essential))]
    public void An_essential_file_is_named_to_the_player_and_the_save_is_left_alone(string file, Damage damage)
    {
        var save = File.ReadAllBytes(InData(SaveFile));
        var names = Spoil(file, damage);

        Launch(online: false);

        WaitFor(() => Shows(CannotStart) && Shows(names[0]), seconds: 1);
        // Closing comes before the comparison, so that a save written on the way out would be
        // caught as well.
        Runtime.Shutdown();
        Assert.Equal(save, File.ReadAllBytes(InData(SaveFile)));
        AcceptComplaints(names);
    }

    [Theory]
    [MemberData(nameof(Dispensable))]
    public void The_story_is_read_without_the_others(string files, Damage damage)
    {
        var names = Spoil(files, damage);

        Launch(online: false);
        OpenStory();
        WaitFor(() => Shows(LastLineRead));
        // Reading on past the saved line makes the game use more of the content than the launch
        // alone.
        Player.ReadUntil("You bit me once");
        // The picture is thrown away unseen; the point is that drawing a frame with the damaged
        // art does not fail.
        Renderer.Screenshot(scale: 0.1f).Dispose();

        Assert.Equal(GemsSaved, Gems);
        AcceptComplaints(names);
    }

    [Theory]
    [MemberData(nameof(Episode))]
    public void A_damaged_episode_leads_home_and_once_mended_goes_on_where_it_was(string file, Damage damage)
    {
        var names = Spoil(file, damage);

        Launch(online: false);
        OpenStory();
        WaitFor(() => Shows("Episode unavailable"));
        Player.Tap("Home");
        // The menu must be open and its transition over before the game is closed.
        WaitFor(() => IsInAScene && Scenes.Current == SceneLoader.MainMenuScene);
        Runtime.Shutdown();

        // Overwriting is harmless to the real content, because the damage has already replaced the
        // link with a plain file of the test's own.
        File.Copy(Path.Combine(GameContentFolder, file), Path.Combine(ContentFolder, file), overwrite: true);
        Launch(online: false);
        OpenStory();
        // The saved line must come up again, which shows that the failed attempt did not cost the
        // player's place.
        Player.Wait(LastLineRead);
        AcceptComplaints(names);
    }

    [Fact]
    public void Without_its_palettes_the_closet_still_lets_a_new_player_through()
    {
        Spoil(Assets + "Dev/*.asset", Damage.CutShort);
        // With no save the launch starts a new player, who has to pass the avatar steps that a
        // returning one skips.
        File.Delete(InData(SaveFile));

        Launch(online: false);
        ReadFromTheStart();

        ExpectError("ClosetColorsProvider.asset");
    }

    [Fact]
    public void A_scene_that_cannot_be_built_says_why()
    {
        Launch(online: false);
        // The scene is registered after the launch and throws only when it is built, so the
        // failure comes from OpenScene and not from starting up.
        Catalogue.AddScene("Broken", () => throw new InvalidDataException("broken.json is damaged."));

        Scenes.Find<SceneLoader>()!.OpenScene("Broken", Animations.TransitionAnimation.FadeInFadeOut);

        Player.Wait("broken.json");
        Player.Tap("Quit");
        Assert.True(Runtime.IsQuitRequested);
        ExpectError("broken.json");
    }

    private static TheoryData<string, Damage> Table(params string[] files)
    {
        var damages = Enum.GetValues<Damage>();
        var table = new TheoryData<string, Damage>();
        foreach (var (index, file) in files.Index())
        {
            // Unless thorough, each file gets one kind of damage, taken in turn: indexes 0, 1, 2
            // and 3 get Emptied, CutShort, RandomBytes and Emptied again. The order of the files
            // therefore decides which damage a quick run tries on them.
            Array.ForEach(IsThorough ? damages : [damages[index % damages.Length]], damage => table.Add(file, damage));
        }

        return table;
    }

    /// <summary>Damages the files of that pattern, in its folder and below, and answers their names.</summary>
    private string[] Spoil(string pattern, Damage damage)
    {
        // A pattern without a folder gives an empty directory name, so the search then starts at
        // the content folder itself.
        var folder = Path.Combine(ContentFolder, Path.GetDirectoryName(pattern)!);
        var paths = Directory.GetFiles(folder, Path.GetFileName(pattern), SearchOption.AllDirectories);
        // Without this a moved folder or renamed file would leave nothing damaged, and the test
        // would pass for no reason.
        Assert.NotEmpty(paths);
        Array.ForEach(paths, path => damage.DoTo(path));
        return Array.ConvertAll(paths, path => Path.GetFileName(path));
    }
}
