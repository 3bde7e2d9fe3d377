/*
 * Plays instructions that change the place, camera, weather and filter, and checks both the scene
 * objects they leave and the state kept by the environment and the silent record. Most tests use
 * Play, which waits for the end; those about something half done use Begin and then run the clock
 * by hand. Place and FilterStrength look the scene up anew at each call, so they follow a change
 * of place or filter. PlayCovered adds a check that is repeated while an instruction runs.
 */
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class EnvironmentTests : StageTest
{
    /// <summary>
    /// The area that a place's picture has to cover, 20.88 wide and 39.98 high around the origin.
    /// </summary>
    private static readonly Rect View = Rect.Between(new Vector2(-10.44f, -19.99f), new Vector2(10.44f, 19.99f));

    /// <summary>
    /// A scene may put another object here, so a test that compares before and after must keep the
    /// earlier one in a variable.
    /// </summary>
    private static SceneObject Place => Service<PlaceController>().SceneObject;

    /// <summary>
    /// Gives 0 both when a filter has no strength and when there is no filter at all; a test that
    /// needs to know that the filter is gone looks for its controller instead.
    /// </summary>
    private static float FilterStrength =>
        Scenes.Find<ConversationFilterController>()?.SceneObject.GetInChildren<RawImage>()?.Material?.GetFloat(FilterMaterial.Strength) ?? 0;

    [Fact]
    public void No_move_or_zoom_in_any_place_ever_shows_an_edge()
    {
        var addresses = Catalogue.Addresses<string>("Places/").ToList();
        // Without this an empty catalogue would let the test pass with no place looked at.
        Assert.NotEmpty(addresses);
        foreach (var address in addresses)
        {
            // The location is what follows the prefix of the address, so "place_3" is played as
            // location 3.
            Play("scene", $"'location': {address["place_".Length..]}, 'overlay': 0");
            var pointCount = ((JsonArray)JsonNode.Parse(Catalogue.Get<string>(address))["points"]).Count;
            // The upper bound is included: a place with 4 points is tried with 0, 1, 2, 3 and 4.
            for (var point = 0; point <= pointCount; point++)
            {
                PlayCovered("move_camera", $"'point': {point}");
                PlayCovered("start_zoom_background", $"'point': {point}");
                PlayCovered("end_zoom_background");
            }

            // Each round zooms in once and out once, so a scale other than 1 here means that the
            // two do not cancel out and that the error has grown with the rounds.
            Assert.Equal(1, Place.LocalScale.X, tolerance: 0.001);
        }
    }

    /// <summary>
    /// Zooming in multiplies the scale by 1.6 and zooming out by 0.625, its inverse. So "in in out"
    /// goes 1.6, 2.56, 1.6, and yet counts as not zoomed in, because the last step was out. The
    /// zoom point outlives a zoom out and is -1 only where no zoom in came before.
    /// </summary>
    [Theory]
    [InlineData("out", 0.625f, false, -1)]
    [InlineData("in in out", 1.6f, false, 3)]
    [InlineData("in out out in", 1, true, 3)]
    public void Every_zoom_scales_the_place_again_and_the_last_one_says_whether_it_is_zoomed_in(
        string zooms, float scale, bool zoomedIn, int lastZoomPoint)
    {
        Play("scene", "'location': 1");

        foreach (var zoom in zooms.Split(' '))
        {
            Play(zoom == "in" ? "start_zoom_background" : "end_zoom_background", zoom == "in" ? "'point': 3" : "");
        }

        var place = Service<PlaceController>();
        // The scale is a product of several floats, so it is rounded before the exact comparison.
        Assert.Equal((scale, zoomedIn, lastZoomPoint), (MathF.Round(place.SceneObject.LocalScale.X, 3), place.IsZoomedIn, place.LastZoomPoint));
    }

    [Fact]
    public void A_move_centres_its_point_sideways_and_a_zoom_centres_it_altogether()
    {
        Play("scene", "'location': 1");
        Assert.Equal(0, Place.Position.X, tolerance: 0.001);
        var lighthouse = Place.Find("lighthouse")!;

        // The move brings the lighthouse to x = 0 and leaves it at a height of 7.2; only the zoom
        // below brings both coordinates to 0.
        Play("move_camera", "'point': 4");
        Assert.Equal((0, 7.2f), (MathF.Round(lighthouse.Position.X, 1), MathF.Round(lighthouse.Position.Y, 1)));
        Assert.Single(Events.OfType<MoveCameraFinishedEvent>());

        Play("start_zoom_background", "'point': 4");
        Assert.Equal(0, lighthouse.Position.Length(), tolerance: 0.001);
        Assert.True(Environment.CurrentPlaceIsZoomedIn);

        Play("end_zoom_background");
        // The end of a zoom resets the environment's point to -1, while the silent record still
        // holds 4, the point last used.
        Assert.Equal((-1, false, 4), (Environment.CurrentFocusPointId, Environment.CurrentPlaceIsZoomedIn, Record.CurrentFocusPointId));
    }

    [Fact]
    public void A_scene_sends_the_characters_away_and_brings_its_own_weather_and_filter()
    {
        Play("enter", $"'character': {Woman}");
        Play("scene", "'location': 1, 'overlay': 0, 'particles': 'particles_snow', 'filterType': 1");
        Assert.False(Cast.Characters.IsOnScene(Woman));
        // Play returns two steps after the scene has finished, so more than 100 flakes by then
        // means that the snow is already falling when the place appears.
        Assert.True(Service<ParticleEmitter>().Count > 100, "The snow has only just begun.");
        Assert.Equal(1, FilterStrength);

        // This scene names neither particles nor filter, and that alone must remove those of the
        // scene before.
        Play("scene", "'location': 2");
        Assert.Null(Scenes.Find<ParticleEmitter>());
        Assert.Equal(0, FilterStrength);
    }

    [Fact]
    public void A_place_that_does_not_load_leaves_the_one_before()
    {
        Play("scene", "'location': 1");
        var before = Place;

        Play("scene", "'location': 404");

        ExpectError("Failed to load place asset.");
        // The very same object has to remain, not a rebuilt one like it.
        Assert.Same(before, Place);
    }

    [Fact]
    public void A_scene_waits_for_a_running_transition_and_still_gets_its_place()
    {
        // Begin returns while the overlay is still under way, so the scene starts 0.3 seconds into
        // it.
        var overlay = Begin("show_overlay", "'overlayType': 4");
        Run(0.3);

        Play("scene", "'location': 2");

        Assert.True(overlay.IsFinished);
        Assert.True(Renderer.IsVisible(Place));
    }

    /// <summary>
    /// No scene has been played here, so there is no place to move or zoom and no effect to end.
    /// </summary>
    [Theory]
    [InlineData("move_camera", "'point': 1")]
    [InlineData("start_zoom_background", "'point': 1")]
    [InlineData("start_particles", "'particles': 'particles_rain'")]
    [InlineData("end_particles", "")]
    [InlineData("end_filter", "")]
    [InlineData("start_filter", "'filter': 9")]
    public void An_instruction_with_nothing_to_act_on_finishes_at_once(string type, string keys)
    {
        // No step runs between the start and this check, so the instruction has to finish within
        // Start itself.
        Assert.True(Begin(type, keys).IsFinished);
        Assert.Null(Environment.CurrentFocusPointId);
        Assert.Equal(0, FilterStrength);
    }

    [Fact]
    public void A_filter_fades_and_an_undo_brings_it_back_even_in_the_middle_of_its_end()
    {
        var start = Begin("start_filter");
        Run(0.5);
        Assert.InRange(FilterStrength, 0.1f, 0.9f);
        RunUntil(() => start.IsFinished);

        var end = Begin("end_filter", "'duration': 2");
        // The rewind comes half a second into a fade of two. The two seconds after it reach past
        // the point where that fade would have ended, so one that was still running would show as
        // a strength below 1.
        Run(0.5);
        end.PrepareRewind(Context);
        Run(2);
        Assert.Equal(1, FilterStrength);

        Play("end_filter");
        Assert.Null(Scenes.Find<ConversationFilterController>());
    }

    [Fact]
    public void An_ended_effect_dies_away_while_the_story_goes_on()
    {
        Play("scene", "'location': 1, 'particles': 'particles_rain'");
        Play("start_particles", "'particles': 'particles_petals'");
        Run(2);
        // Only one emitter is left after two seconds: the petals have taken the place of the
        // scene's rain.
        var petals = Assert.Single(Scenes.FindAll<ParticleEmitter>());

        Play("end_particles");
        // The state forgets the effect at once, while the particles already in the air live on
        // until they have run out.
        Assert.Null(Environment.CurrentParticleData);
        Assert.True(petals.Count > 0);

        Run(15);
        Assert.True(petals.IsGone);
    }

    [Fact]
    public void A_silent_scene_forgets_who_entered_before_it_and_shows_nothing()
    {
        (string Type, string Keys)[] run =
        [
            ("enter", $"'character': {Woman}"),
            ("start_particles", "'particles': 'particles_rain'"),
            ("scene", "'location': 3, 'filterType': 1"),
            ("enter", $"'character': {Man}, 'to': 1"),
            ("enter", $"'character': {Sister}"),
            ("exit", $"'character': {Sister}"),
            ("start_zoom_background", "'point': 4"),
        ];
        // Silent execution only folds each entry into the record. The scene drops the woman and
        // the rain noted before it, the sister's exit cancels her entrance without leaving a
        // removal, and the man remains at the left. The zoom adds point 4 and the zoomed state.
        foreach (var (type, keys) in run)
        {
            Make(type, keys).SilentExecute(Context, isRetracing: true);
        }

        Assert.Equal((3, 4, true, FilterType.Vintage), (Record.CurrentPlaceId, Record.CurrentFocusPointId, Record.ZoomedIn, Record.FilterType));
        Assert.Equal([KeyValuePair.Create(Man, ScreenLocation.Left)], Record.CharactersToAdd);
        Assert.Empty(Record.CharactersToRemove);
        Assert.Null(Record.ParticleData);
        Assert.Null(Environment.CurrentPlaceId);
    }

    /// <summary>
    /// Runs an instruction and checks the picture each time its end is polled, so that an edge seen
    /// only halfway through a movement is caught too. Holding two opposite corners of the view is
    /// enough, since both rectangles are upright. The picture is fetched once, so the instruction
    /// must not replace the place.
    /// </summary>
    private void PlayCovered(string type, string keys = "")
    {
        var picture = Place.GetInChildren<WorldSprite>()!;
        var instruction = Begin(type, keys);
        RunUntil(() =>
        {
            Assert.True(picture.Bounds.Contains(View.Min) && picture.Bounds.Contains(View.Max), $"{Place.Name}: {type} {keys} shows an edge.");
            return instruction.IsFinished;
        });
    }
}
