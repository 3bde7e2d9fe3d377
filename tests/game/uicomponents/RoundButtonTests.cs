using Vestrel.Folivar.UIComponents;

namespace Vestrel.Folivar.Tests;

public sealed class RoundButtonTests : GameTest
{
    /// <summary>
    /// Every round button that the game's templates and scenes build decides by what its press does there, whatever its glyph: the
    /// reading bar's switches change a setting, the story tools move the story and a call's answers answer it, while a way back, a
    /// close, a chevron, an info, a debug tool that opens notes and the closet's dice (which only changes the look that Save Look keeps)
    /// leave what the player has as it was.
    /// </summary>
    [Fact]
    public void Every_round_button_of_the_game_decides_by_what_its_press_does_not_by_its_glyph()
    {
        // A figure is built from the look that the story gives it, and holds no buttons.
        var built = Catalogue.Addresses<SceneObject>().Where(address => !address.Contains("Character", StringComparison.Ordinal))
            .Select(Catalogue.Get<SceneObject>)
            .Concat(Catalogue.Addresses<SceneObject[]>().SelectMany(Catalogue.Get<SceneObject[]>)).ToList();
        var round = built.SelectMany(root => root.SelfAndDescendants())
            .Where(found => found.Get<Shape>() is { IsEllipse: true } && found.Get<VyrnButton>() is not null
                && found.Children.Any(child => child.Name == "Icon"))
            .ToLookup(found => found.Require<VyrnButton>().Decides, found => found.Name);

        Assert.Subset(
            round[true].ToHashSet(),
            new HashSet<string>(["ConfirmCallButton", "DebugBackward", "DebugFinish", "DebugForward", "DebugPrevious", "DeclineButton", "MusicButton",
                "SoundButton", "VibrationButton"]));
        Assert.Subset(
            round[false].ToHashSet(),
            new HashSet<string>(["AddNote", "BackButton", "CloseButton", "CollapseButton", "CreditsButton", "DebugButton", "DebugNotes", "ExitButton",
                "HomeButton", "InfoButton", "RandomizeButton", "SettingsButton", "StoryDebugButton", "XButton"]));
    }
}
