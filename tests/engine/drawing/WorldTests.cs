/*
 * Draws small scenes of sprites, masks, materials, meshes and particles and compares the resulting
 * colours at chosen points. A test spawns its objects, then AssertScreen samples positions
 * measured from the screen's centre, where 100 units match one world unit; black is the empty
 * background. The render-to-texture test reads texture pixels instead. Some tests then change a
 * material, weight or emitter and sample again, so the order of their steps matters.
 */
using static Vestrel.Engine.Color;

namespace Vestrel.Engine.Tests;

public sealed class WorldTests : DrawingTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so every case starts with its own camera.
    /// </summary>
    public WorldTests() => SpawnCamera();

    [Theory]
    [InlineData(Masking.VisibleInside)]
    [InlineData(Masking.VisibleOutside)]
    public void A_mask_cuts_only_the_sprites_of_its_own_group(Masking masking)
    {
        var (figure, stranger) = (Tile(Red, 4), Tile(Green, 1));
        (figure.Masking, figure.SortingOrder, stranger.Masking) = (masking, 50, Masking.VisibleOutside);
        Spawn(new WorldGroup().On("Frame").With(figure, new WorldMask { Sprite = Tile(White).Sprite }.On("Mask")));
        Spawn(stranger);

        // The stranger ignores the mask and covers the figure despite its order of 50, which
        // counts only within the group. At 75 the point is past the green tile but inside the
        // mask; at 150 only the figure reaches.
        var (inside, outside) = masking == Masking.VisibleInside ? (Red, Black) : (Black, Red);
        AssertScreen((0, 0, Green), (75, 0, inside), (150, 0, outside));
    }

    [Fact]
    public void A_sole_mask_keeps_only_its_opaque_pixels_and_nothing_beyond_its_edges()
    {
        var figure = Tile(Red, 4);
        figure.Masking = Masking.VisibleInside;
        // Two pixels at 0.5 per unit make the mask 4 by 2 units: x from -200 to 200, y from -100
        // to 100, with only the left half opaque.
        var halfClear = new Sprite(Texture.FromPixels(2, 1, [White, Clear])) { PixelsPerUnit = 0.5f };
        Spawn(new WorldGroup().On("Frame").With(figure, new WorldMask { Sprite = halfClear }.On("Mask")));

        AssertScreen((-100, 0, Red), (100, 0, Black), (-100, 150, Black), (-250, 0, Black));
    }

    [Fact]
    public void Two_masks_keep_what_lies_inside_either_of_them()
    {
        var figure = Tile(Red, 6);
        figure.Masking = Masking.VisibleInside;
        Spawn(new WorldGroup().On("Frame").With(
            figure,
            new WorldMask { Sprite = Tile(White, 1).Sprite }.On("Left").At(-2, 0),
            new WorldMask { Sprite = Tile(White, 1).Sprite }.On("Right").At(2, 0)));

        AssertScreen((-200, 0, Red), (200, 0, Red), (0, 0, Black), (-200, 100, Black));
    }

    [Fact]
    public void A_switched_off_camera_renders_only_its_layers_into_a_texture()
    {
        Spawn(Tile(Red).At(30, 1).OnLayer(7));
        Spawn(Tile(Green).At(30, -1));
        Show(Box(Blue).Fill().OnLayer(7));
        // Four units of height on 40 pixels give 10 pixels per unit, so pixel row 30 is y = 1 and
        // row 10 is y = -1.
        var camera = Spawn(new Camera { HalfHeight = 2, LayerMask = 1 << 7, Enabled = false }.On("Studio").At(30, 0));
        var texture = new Texture(20, 40);

        camera.Render(texture);

        // Red also proves that the screen's blue box stays out, though it shares layer 7.
        AssertColor(Red, texture.GetPixel(10, 30));
        AssertColor(Clear, texture.GetPixel(10, 10));
    }

    [Fact]
    public void A_ramp_colours_the_greys_of_one_layer_and_leaves_its_colours()
    {
        Color[] stripes = [White, Grey, Black.WithAlpha(0.5f), Green];
        var art = new Sprite(Texture.FromPixels(16, 1, [.. stripes.SelectMany(color => Enumerable.Repeat(color, 4))])) { PixelsPerUnit = 4 };
        var shared = new RampMaterial();
        var layer = Spawn(new WorldSprite { Sprite = art, Material = shared }.On("Layer"));
        layer.OwnMaterial.SetTexture(RampMaterial.Ramp, Texture.FromPixels(2, 1, [Red, Blue]));

        // Each stripe is 100 wide. White takes the ramp's left end and black its right, grey falls
        // halfway, and the half-clear black gives blue at half strength over black.
        AssertScreen((-150, 0, Red), (-50, 0, new Color(0.5f, 0, 0.5f)), (50, 0, new Color(0, 0, 0.5f)), (160, 0, Green));
        Assert.Null(shared.GetTexture(RampMaterial.Ramp));

        layer.OwnMaterial.SetTexture(RampMaterial.Ramp, Solid(Yellow));
        layer.OwnMaterial.SetFloat(RampMaterial.Opacity, 0.5f);
        AssertScreen((-150, 0, new Color(0.5f, 0.5f, 0)));
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(0.25f, false)]
    [InlineData(1, false)]
    [InlineData(0.25f, true)]
    [InlineData(0.75f, true)]
    public void A_cross_fade_mixes_linearly_and_lets_nothing_through(float mix, bool toNothing)
    {
        // Green lies behind as a detector: a fade that blended two half-transparent pictures would
        // let some of it show.
        Spawn(Tile(Green, 6));
        var material = Spawn(Tile(White)).Material = new CrossFadeMaterial();
        material.SetTexture(CrossFadeMaterial.Primary, Solid(toNothing ? Color.Clear : Red));
        material.SetTexture(CrossFadeMaterial.Secondary, Solid(Blue));
        // Mix is the share of Primary: 0.25 gives a quarter red and three quarters blue.
        material.SetFloat(CrossFadeMaterial.Mix, mix);

        // What fades to nothing lets through only what it gave up.
        AssertScreen((0, 0, Lerp(Blue, toNothing ? Green : Red, mix)));
    }

    [Fact]
    public void A_shape_bends_the_mesh_by_its_weight()
    {
        // The shape returns offsets, not positions: at full weight a vertex at x = 1 moves by 2,
        // to 3.
        var mesh = Mesh.Grid(new Rect(-1, -1, 2, 2), 2, 2).WithShape("wide", vertex => new Vector2(vertex.X * 2, 0));
        var body = Spawn(new WorldMesh(mesh));
        body.OwnMaterial.SetTexture(Material.MainTexture, Texture.FromPixels(1, 2, [Red, Green]));
        AssertScreen((0, 80, Green), (0, -80, Red), (150, 80, Black));

        // Weights run to 100, so 50 adds half the offset and the edge moves from 100 to 200.
        body.SetWeight(0, 50);
        AssertScreen((150, 80, Green), (250, 80, Black));
    }

    [Fact]
    public void Prewarmed_particles_are_there_at_once_and_die_out_when_the_loop_ends()
    {
        var emitter = Spawn(new ParticleEmitter(new ParticleStyle { Rate = 20, Lifetime = 2, Speed = 0, Colors = [Red] }) { Prewarms = true });
        // 20 a second living 2 seconds settle at about 40.
        Assert.InRange(emitter.Count, 36, 41);
        AssertScreen((0, 0, Red));

        emitter.Loops = false;
        Run(1.1);
        Assert.True(emitter is { IsEmitting: false, IsAlive: true });
        // This outlasts the lifetime of 2 from the last possible emission.
        Run(2);
        Assert.False(emitter.IsAlive);
        AssertScreen((0, 0, Black));
    }
}
