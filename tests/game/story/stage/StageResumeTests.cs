/*
 * Reads an episode up to its last line, describes the stage, opens the episode again and expects
 * the same description. The second reading gets the same story and progress objects as the first,
 * and from these the stage has to be rebuilt without playing the earlier entries to the reader.
 * Read leaves the conversation scene before it opens it anew, so nothing on the stage can survive
 * by itself.
 */
using Vestrel.Folivar.Character;
using Vestrel.Folivar.SceneLoading;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

/// <summary>The whole conversation scene, on an episode of its own.</summary>
public sealed class StageResumeTests : GameTest
{
    private const int EpisodeId = 9901;

    private const string Episode = """
        [
          {"type": "scene", "id": 1, "location": 2},
          {"type": "showcase", "id": 2, "item": 2, "description": "The keeper's log"},
          {"type": "scene", "id": 3, "location": 1, "point": 0, "overlay": 2, "particles": "particles_rain"},
          {"type": "enter", "id": 4, "character": 101, "to": 1},
          {"type": "enter", "id": 5, "character": 0, "to": 2},
          {"type": "dialogue_line", "id": 6, "character": 101, "animation": "smile", "sticker": 4, "text": "Aren't you even a little curious?"},
          {"type": "move_camera", "id": 7, "point": 2},
          {"type": "start_zoom_background", "id": 8, "point": 4},
          {"type": "start_filter", "id": 9, "filter": 1},
          {"type": "zoom_in", "id": 10},
          {"type": "show_meter", "id": 11, "meterType": 0, "meterId": 101, "meterPoints": 2},
          {"type": "dialogue_line", "id": 13, "character": 0, "animation": "sad", "text": "I remember it so well."},
          {"type": "end_conversation", "id": 14}
        ]
        """;

    /// <summary>
    /// Fields rather than locals of Read, because new objects there would make the second reading
    /// begin at the first entry.
    /// </summary>
    private readonly StoryState _story = new(1);
    private readonly ConversationState _progress = new(EpisodeId);

    [Fact]
    public void An_episode_that_is_opened_again_shows_the_stage_as_it_was_left()
    {
        Catalogue.AddObject($"instructions{EpisodeId}", Episode, "en:Instructions");
        Read();
        Player.Wait("The keeper's log");
        Run(1);
        Player.Tap("The keeper's log");
        Player.Wait("a little curious?");
        Run(1);
        Player.Tap("a little curious?");
        Player.Wait("I remember it so well.");
        // The line can be found before its figure and the camera have come to rest, and a
        // description taken too early would differ from reading to reading.
        Run(1);
        var left = DescribeStage();

        Read();
        Player.Wait("I remember it so well.");
        Run(1);

        Assert.Equal(left, DescribeStage());
        // Makes sure that the comparison covers a remembered expression: character 101, placed at
        // the left and so facing right, smiled in an earlier line and is no longer the speaker.
        Assert.Contains(left, line => line.EndsWith("Right Smile", StringComparison.Ordinal));
        // The points must stay at 2; had resuming counted the meter entry again, they would be 4.
        Assert.Equal(2, _story.GetMeterPoints(MeterType.Relationship, 101));
    }

    /// <summary>
    /// Figures are sorted, as the order in which they are found may differ, and positions are
    /// printed with two decimals to hide tiny differences. Single also demands that exactly one
    /// figure is visible.
    /// </summary>
    private static List<string> DescribeStage()
    {
        var place = Service<PlaceController>();
        var filter = Service<ConversationFilterController>().SceneObject.GetInChildren<RawImage>()!.Material!;
        return
        [
            $"{place.SceneObject.Name} at {place.SceneObject.Position:F2} x {place.SceneObject.LocalScale:F2}",
            $"{place.CurrentParticleData?.ParticlesAddress}, filter {filter.GetFloat(FilterMaterial.Strength)}",
            .. Scenes.FindAll<ConversationCharacter>()
                .Select(figure => $"{figure.Name} {figure.Orientation} {figure.CurrentExpression}").Order(),
            $"{Scenes.FindAll<ConversationCharacter>().Single(figure => Renderer.IsVisible(figure)).CharacterSprite.Bounds.Center:F2}",
        ];
    }

    /// <summary>
    /// The reading is started while the empty scene is open, so that it is in place when the
    /// conversation scene is built.
    /// </summary>
    private void Read()
    {
        Catalogue.AddScene("Away", () => []);
        OpenScene("Away");
        Step(2);
        Shared.Reading.StartReading(_story, new StoryProfile(), _progress, null, isFirstReading: true);
        OpenScene(SceneLoader.ConversationScene);
    }
}
