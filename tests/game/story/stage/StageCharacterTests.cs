/*
 * Drives the figures of the conversation through their controller: entering, sliding in, focus,
 * zoom, stickers, change of skeleton and leaving. An enter instruction only makes a hidden figure;
 * ShowCharacter brings it onto the screen and HideCharacter takes it off again. Perform waits for
 * such a routine, whereas StartRoutine lets it overlap with the next one, which the tests about
 * interrupted movements need.
 */
using Vestrel.Folivar.Character;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class StageCharacterTests : StageTest
{
    private ConversationCharactersController Characters => Cast.Characters;

    private static bool IsDimmed => Renderer.IsVisible(Service<CharacterFocusBackgroundController>());

    /// <summary>
    /// A figure at the left (x below 0) faces right, with a positive scale, and one at the right is
    /// mirrored. Without a side the character goes to the right, as with 2.
    /// </summary>
    [Theory]
    [InlineData(", 'to': 1", -2.45f, 1)]
    [InlineData(", 'to': 2", 2.45f, -1)]
    [InlineData("", 2.45f, -1)]
    public void A_speaker_slides_in_from_its_side_facing_the_other_and_out_again(string side, float x, int facing)
    {
        Play("enter", $"'character': {Woman}{side}");
        var ada = Figure("Ada");
        Assert.False(Renderer.IsVisible(ada));

        Perform(Characters.ShowCharacter(Woman, isFocused: false));
        Assert.True(Renderer.IsVisible(ada));
        Assert.Equal(x, ada.SceneObject.Position.X, tolerance: 0.01);
        Assert.Equal(facing, MathF.Sign(ada.CharacterSprite.SceneObject.LocalScale.X));
        // The lower edge has to lie below the bottom of the stage, or the speaker would seem cut
        // off.
        Assert.True(ada.CharacterSprite.Bounds.Bottom < -Stage.HalfHeight, "The drawing's lower edge shows.");

        Perform(Characters.HideCharacter(Woman, animate: true, animateZoom: true));
        Assert.False(Renderer.IsVisible(ada));
        Assert.False(Characters.CharacterShownOnScreen(Woman));
    }

    [Fact]
    public void A_character_that_cannot_be_made_does_not_hold_up_the_episode()
    {
        Play("enter", "'character': 977");

        ExpectError("977");
        Assert.False(Characters.IsOnScene(977));
        // There is no figure to show, but the routine must still come to its end, because whoever
        // waits for it would otherwise be stuck.
        Perform(Characters.ShowCharacter(977, isFocused: false));
        Play("exit", "'character': 977");
    }

    [Fact]
    public void A_character_that_leaves_while_its_figure_is_made_leaves_nothing_behind()
    {
        var enter = Begin("enter", $"'character': {Woman}");
        // The exit is played while the entrance is still making the figure, so the entrance has to
        // notice on its completion that the character is no longer wanted.
        Play("exit", $"'character': {Woman}");
        RunUntil(() => enter.IsFinished);
        Step(2);

        // Inactive objects are searched as well, so a forgotten figure cannot hide from the check.
        Assert.Empty(Scenes.FindAll<ConversationCharacter>(includeInactive: true));
    }

    [Fact]
    public void The_place_stays_dimmed_for_exactly_as_long_as_focused_lines_follow_each_other()
    {
        Play("enter", $"'character': {Woman}, 'to': 1");
        Play("enter", $"'character': {Man}, 'to': 2");
        Perform(Characters.ShowCharacter(Woman, isFocused: true));
        Assert.True(IsDimmed);
        Assert.Equal(1.3f, Figure("Ada").SceneObject.LocalScale.Y, tolerance: 0.001);

        // The first speaker's leaving is started but not awaited, so it overlaps with the second
        // one's entrance. The extra second gives a late end of the first focus the time to lift
        // the dimming by mistake.
        Characters.StartRoutine(Characters.HideCharacter(Woman, animate: true, animateZoom: false));
        Perform(Characters.ShowCharacter(Man, isFocused: true));
        Run(1);
        Assert.True(IsDimmed);
        Assert.Equal(ZoomLevel.ZoomedOut, Figure("Ada").CurrentZoomLevel);

        Play("exit", $"'character': {Man}");
        Run(1);
        Assert.False(IsDimmed);
    }

    [Fact]
    public void A_zoom_is_animated_for_the_next_speaker_only_and_ends_with_the_scene()
    {
        Play("enter", $"'character': {Woman}");
        Play("zoom_in");
        // The zoom is still to be animated until a speaker has been shown with it. Asking for the
        // same zoom again then changes nothing, so there is nothing left to animate.
        Assert.True(Characters.ShouldAnimateZoom(isFocused: false));
        Perform(Characters.ShowCharacter(Woman, isFocused: false));
        Assert.Equal(ZoomLevel.ZoomedIn, Figure("Ada").CurrentZoomLevel);

        Play("zoom_in");
        Assert.False(Characters.ShouldAnimateZoom(isFocused: false));

        Stage.Root.DestroyNow();
        // The mode is shared and outlives the stage, so destroying the stage has to reset its zoom
        // level.
        Assert.Equal(ZoomLevel.ZoomedOut, Shared.ConversationMode.ZoomLevel);
    }

    [Fact]
    public void A_speaker_called_back_in_the_middle_of_a_zoom_does_not_stay_half_zoomed()
    {
        Play("enter", $"'character': {Woman}, 'to': 1");
        Perform(Characters.ShowCharacter(Woman, isFocused: true));
        Characters.StartRoutine(Characters.HideCharacter(Woman, animate: true, animateZoom: true));
        Run(0.1);

        // The hiding is 0.1 seconds old and still scaling the figure down from its focused 1.3.
        // Calling her back must stop that, and the second that follows would show a leftover
        // routine still at work.
        Perform(Characters.ShowCharacter(Woman, isFocused: false));
        Run(1);

        Assert.True(Renderer.IsVisible(Figure("Ada")));
        Assert.Equal(1, Figure("Ada").SceneObject.LocalScale.Y, tolerance: 0.001);
    }

    [Fact]
    public void Stickers_replace_each_other_on_the_side_that_the_speaker_faces()
    {
        Play("enter", $"'character': {Woman}, 'to': 2");
        Perform(Characters.ShowCharacter(Woman, isFocused: false));

        (int? Id, string[] Shown)[] lines = [(2, ["Sticker2"]), (99, ["Sticker2"]), (3, ["Sticker3"]), (null, []), (3, ["Sticker3"])];
        // An unknown sticker (99) leaves the present one, null removes it, and a sticker that was
        // removed can be shown again. Half a second lets the old one go, so that exactly one name
        // is found.
        foreach (var (id, shown) in lines)
        {
            Characters.UpdateCharacterSticker(Woman, id, delayFactor: 0);
            Run(0.5);
            Assert.Equal(shown, Scenes.FindAll<Sticker>().Select(sticker => sticker.SceneObject.Name));
        }

        // She stands at the right and faces left, so the sticker belongs at a smaller x than hers.
        Assert.True(Service<Sticker>().SceneObject.GetInChildren<WorldSprite>()!.Bounds.Center.X < Figure("Ada").SceneObject.Position.X);
    }

    [Fact]
    public void A_speaker_whose_skeleton_changes_comes_in_anew_with_its_next_line()
    {
        Play("enter", $"'character': {Woman}, 'to': 1");
        Perform(Characters.ShowCharacter(Woman, isFocused: false));

        Play("set_look", $"'character': {Woman}, 'look': {Man}, 'domain': 1");
        // The new skeleton is not swapped in view: she leaves first, and the next ShowCharacter
        // brings her in with it.
        RunUntil(() => !Characters.CharacterShownOnScreen(Woman));
        Perform(Characters.ShowCharacter(Woman, isFocused: false));
        Assert.Equal(SkeletonType.Male, Figure("Ada").Skeleton);
        Assert.True(Renderer.IsVisible(Figure("Ada")));

        // She has no look of her own in the story, so the event carries none and game data's is taken.
        Play("set_last_outfit", $"'characters': [{Woman}]");
        RunUntil(() => !Characters.CharacterShownOnScreen(Woman));
        Step();
        Assert.Equal(SkeletonType.Female, Figure("Ada").Skeleton);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_last_speaker_brought_to_the_middle_keeps_its_face_on_the_screen(bool zoomedIn)
    {
        Play("enter", $"'character': {Woman}, 'to': 1");
        Perform(Characters.ShowCharacter(Woman, isFocused: zoomedIn));

        Perform(Characters.FocusCharacter(Woman));

        var top = Scenes.Find<Camera>()!.WorldToViewport(new Vector3(0, Figure("Ada").CharacterSprite.Bounds.Top, 0));
        // In viewport terms 0 is the bottom and 1 the top, so the top of the head must lie in the
        // upper half without passing the edge.
        Assert.InRange(top.Y, 0.5f, 1);
    }

    /// <summary>
    /// Fails when no figure has the name and also when two have it, so each use checks against
    /// duplicates as well.
    /// </summary>
    private static ConversationCharacter Figure(string name) => Scenes.FindAll<ConversationCharacter>().Single(figure => figure.Name == name);
}
