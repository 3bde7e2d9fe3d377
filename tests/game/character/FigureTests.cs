/*
 * Tests a figure from its first picture to its destruction: fading, rendering, layers, bursts of
 * updates, memory and failures. A figure draws its slot layers into one picture, which a single
 * sprite shows on screen. Show hands over a complete look, whereas UpdateLook redraws the parts
 * named by its flags from what the view already holds. Most tests change a look, wait for the
 * update, and compare the picture's Fingerprint with that of a freshly dressed figure or inspect a
 * single Layer.
 */
using Vestrel.Characters;
using Vestrel.Folivar.Character;

namespace Vestrel.Folivar.Tests;

public sealed class FigureTests : CastTest
{
    private const int Maren = 101;
    private const int Ewan = 102;

    [Fact]
    public void A_new_hair_colour_fades_in_and_takes_the_eyebrows_with_it()
    {
        var look = NpcLook(Maren);
        var (view, sprite) = Dressed(look);
        // Longer than a fade, which is over within 0.22 seconds below, so no earlier one is still
        // running when the colour changes.
        Run(0.3);

        look.SetColor("Hair", 10);
        Await(view.Show(look, Looks.ColorMapping));
        // Only Hair was set; the eyebrows get its ramp through the colour mapping.
        Assert.Equal("color_hair_0010", Layer(view, "eyebrows").Material!.GetTexture(RampMaterial.Ramp)!.Name);

        Run(0.1);
        var fade = sprite.Material!;
        // During the fade the outgoing picture sits in the secondary slot, and the figure must
        // keep it alive until the mix reaches 1.
        var oldPicture = fade.GetTexture(CrossFadeMaterial.Secondary)!;
        Assert.InRange(fade.GetFloat(CrossFadeMaterial.Mix), 0.1f, 0.99f);
        Assert.NotEqual(Fingerprint(oldPicture), Fingerprint(view.GetCharacterTexture()));

        // Brings the time since the change to 0.22 seconds, when the fade must be complete and the
        // old picture released.
        Run(0.12);
        Assert.Equal(1, fade.GetFloat(CrossFadeMaterial.Mix));
        Assert.True(oldPicture.IsDisposed);
    }

    [Fact]
    public void A_mirrored_scaled_and_hidden_figure_renders_like_a_plain_one()
    {
        var look = NpcLook(Maren);
        var (view, sprite) = FigureTemplate.Build(Looks.LookConfig, look.Skeleton);
        // The parent mirrors, doubles and deactivates the figure; none of this may reach the
        // picture it renders of itself.
        new SceneObject("Stage").At(64, -32).Scaled(-2, 2).Inactive().With(view);

        Await(Spawn(view).Show(look, Looks.ColorMapping));

        Assert.Equal(Fingerprint(Dressed(look).View.GetCharacterTexture()), Fingerprint(view.GetCharacterTexture()));
        // A first picture has nothing to fade from, so it shows in full at once.
        Assert.Equal(1, sprite.Material!.GetFloat(CrossFadeMaterial.Mix));
        Assert.Equal(Vector2.One, view.SceneObject.Find("Skeleton/Layers")!.LocalScale);
    }

    [Fact]
    public void Loose_layers_never_show_on_screen()
    {
        Spawn(new Camera { HalfHeight = 20 });
        var (view, sprite) = Dressed(NpcLook(Maren));
        // Left unfinished on purpose: the layers are looked at while the update is under way, when
        // they are active but must still not be visible to the camera.
        var update = view.UpdateLook(CharacterLookUpdateFlags.All);

        Assert.True(Layer(view, "head").SceneObject.IsActiveInHierarchy);
        Assert.False(Renderer.IsVisible(Layer(view, "head")));
        Assert.True(Renderer.IsVisible(sprite));
        Await(update);
    }

    [Fact]
    public void Clothes_follow_the_shape_of_the_body()
    {
        // Body ids do not run in order of size: 2 is the slenderest, then 1, then 3.
        int[] slenderToFull = [2, 1, 3];
        var widths = Array.ConvertAll(slenderToFull, body =>
        {
            var look = NpcLook(Maren);
            look.SetItem("Body", body);
            using var picture = Dressed(look).View.GetCharacterTexture();
            // Counts the mostly opaque pixels along row 400 as the width of the clothed body
            // there.
            return Enumerable.Range(0, picture.Width).Count(x => picture.GetPixel(x, 400).A > 0.5f);
        });

        // Each step must add more than 20 pixels, so stray edge pixels cannot pass for a wider
        // shape.
        Assert.True(widths[0] + 20 < widths[1] && widths[1] + 20 < widths[2], string.Join(", ", widths));
    }

    [Fact]
    public void Body_layers_let_go_of_their_drawings_once_rendered_and_fetch_them_again_for_new_clothes()
    {
        var look = NpcLook(Maren);
        var view = Dressed(look).View;
        Assert.Null(Layer(view, "body").Sprite);

        look.Expression = CharacterExpression.Laugh;
        // A head update comes between while the body drawings are released; the full Show after it
        // must still fetch them.
        Await(view.UpdateLook(CharacterLookUpdateFlags.Head));
        look.SetItem("Body", 3);
        Await(view.Show(look, Looks.ColorMapping));

        Assert.Null(Layer(view, "body").Sprite);
        // A body layer that was not fetched again would be missing here but present in the fresh
        // figure.
        Assert.Equal(Fingerprint(Dressed(look).View.GetCharacterTexture()), Fingerprint(view.GetCharacterTexture()));
    }

    [Theory]
    [InlineData(Maren)]
    [InlineData(Ewan)]
    public void A_figure_out_of_sight_keeps_its_picture_and_fetches_its_layers_again_for_the_next_change(int character)
    {
        var look = NpcLook(character);
        var view = Dressed(look).View;
        // Gives the view the look's own items, so the expression set later reaches it through
        // UpdateLook without another Show.
        view.SetItems(look.Items);
        var before = Fingerprint(view.GetCharacterTexture());

        view.LetGoOfDrawings();
        Assert.Null(Layer(view, "eyes").Sprite);
        Assert.Null(Layer(view, "body").Sprite);
        // The rendered picture does not depend on the layer drawings, so releasing them leaves it
        // unchanged.
        Assert.Equal(before, Fingerprint(view.GetCharacterTexture()));

        look.Expression = CharacterExpression.Laugh;
        Await(view.UpdateLook(CharacterLookUpdateFlags.Head));
        Assert.Equal("eyes_laugh", Layer(view, "eyes").Sprite!.Name);
        // Although only the head was asked for, the whole picture must match, so the released body
        // layers have to be back as well.
        Assert.Equal(Fingerprint(Dressed(look).View.GetCharacterTexture()), Fingerprint(view.GetCharacterTexture()));
    }

    [Fact]
    public void A_burst_of_updates_ends_soon_with_the_latest_look()
    {
        var look = NpcLook(Maren);
        var view = Dressed(look).View;
        view.SetItems(look.Items);
        view.SetOpacities(look.Opacities);

        var first = view.UpdateLook(CharacterLookUpdateFlags.None);
        var head = view.UpdateLook(CharacterLookUpdateFlags.Head);
        var slider = Enumerable.Range(0, 1000).Select(_ => view.UpdateLook(CharacterLookUpdateFlags.Opacities)).ToList();
        // Changed after the requests were made: pending updates must read the look when they draw,
        // not when they were called.
        look.Expression = CharacterExpression.Laugh;
        look.SetOpacity("Makeup", 0.25);

        Await(first);
        // The first update ends by itself, while the head update requested during it is still
        // waiting.
        Assert.False(head.IsCompleted);
        RunUntil(() => slider.TrueForAll(update => update.IsCompletedSuccessfully), limitSeconds: 0.5);
        // The last thousand requests named only opacities, so this fails if merging them loses the
        // earlier head request.
        Assert.Equal("eyes_laugh", Layer(view, "eyes").Sprite!.Name);
        Assert.Equal(0.25f, Layer(view, "makeup").Material!.GetFloat(RampMaterial.Opacity));
    }

    [Fact]
    public void A_thousand_expressions_and_slider_moves_leave_memory_as_it_was()
    {
        var look = NpcLook(Maren);
        look.SetItem("Makeup", 1);
        var view = Dressed(look).View;
        view.SetItems(look.Items);
        view.SetOpacities(look.Opacities);
        var expressions = Enum.GetValues<CharacterExpression>();
        // Even passes redraw the head and odd ones only the opacities; the makeup runs from 0 to
        // 0.9 in steps of 0.1.
        void Redraw(int times)
        {
            for (var i = 0; i < times; i++)
            {
                look.Expression = expressions[i % expressions.Length];
                look.SetOpacity("Makeup", i % 10 / 10.0);
                Await(view.UpdateLook(i % 2 == 0 ? CharacterLookUpdateFlags.Head : CharacterLookUpdateFlags.Opacities));
                Step();
            }
        }

        // Warms up first, so drawings and buffers that are loaded once count towards the baseline
        // and not as growth.
        Redraw(50);
        var (managed, native) = Memory();
        Redraw(1000);
        // Lets the last fade finish, so its outgoing picture is released before memory is
        // measured.
        Run(0.3);
        var (managedAfter, nativeAfter) = Memory();

        // One picture of the canvas kept for each redraw would be 8 MB each.
        Assert.True(managedAfter - managed < 4 << 20, $"{managed} -> {managedAfter} managed bytes");
        // The limit of 96 MiB leaves room for noise, yet about a dozen kept pictures would exceed
        // it.
        Assert.True(nativeAfter - native < 96 << 20, $"{native} -> {nativeAfter} bytes in all");
        // The last redraw moved the slider, so the face is that of the one before.
        Assert.Equal("eyes_" + expressions[998 % expressions.Length].ToString().ToLowerInvariant(), Layer(view, "eyes").Sprite!.Name);
    }

    [Fact]
    public void Failures_cost_one_update_or_one_layer()
    {
        var look = NpcLook(Maren);
        var view = Spawn(FigureTemplate.Build(Looks.LookConfig, look.Skeleton).View);
        // No look has been given yet, so this update fails. The same view must still accept the
        // Show that follows.
        Assert.Throws<InvalidOperationException>(() => Await(view.UpdateLook(CharacterLookUpdateFlags.Head)));
        Await(view.Show(look, Looks.ColorMapping));

        look.SetItem("Earrings", 99);
        look.SetColor("Iris", 99);
        // Completes despite the unknown ids: each leaves its own layer without a sprite or ramp,
        // and the update does not throw.
        Await(view.Show(look, Looks.ColorMapping));

        ExpectWarning("Resource not found at address: f_earrings_0099[main]");
        Assert.Null(Layer(view, "earrings").Sprite);
        Assert.Null(Layer(view, "iris").Material!.GetTexture(RampMaterial.Ramp));
    }

    [Fact]
    public void A_figure_may_be_destroyed_at_any_point_of_an_update()
    {
        // Moves the destruction one frame later on each pass, from before the first frame to after
        // fifteen. Awaiting the update must then neither hang nor throw.
        for (var frames = 0; frames < 16; frames++)
        {
            var view = Spawn(FigureTemplate.Build(Looks.LookConfig, SkeletonType.Female).View);
            var update = view.Show(NpcLook(Maren), Looks.ColorMapping);
            Step(frames);
            view.SceneObject.DestroyNow();
            Await(update);
        }
    }

    [Fact]
    public void A_stored_picture_comes_back_and_a_damaged_one_counts_as_missing()
    {
        using var picture = Texture.FromPixels(2, 1, [Color.Red, Color.Blue]);
        Await(TextureSavingHandler.SaveTexture("picture", picture));
        Assert.Equal(Color.Blue, Await(TextureSavingHandler.LoadTexture("picture"))!.GetPixel(1, 0));

        // Overwrites the stored file, so loading finds a file it cannot decode; the result is
        // null, as for a name never saved.
        File.WriteAllText(TextureSavingHandler.GetFilePath("picture"), "not a picture");
        Assert.Null(Await(TextureSavingHandler.LoadTexture("picture")));
        Assert.Null(Await(TextureSavingHandler.LoadTexture("never saved")));
    }

    /// <summary>
    /// Single throws when the slot name is absent or occurs twice below the figure, so a wrong name
    /// fails loudly.
    /// </summary>
    private static WorldSprite Layer(Component view, string slot) =>
        view.SceneObject.SelfAndDescendants().Single(layer => layer.Name == slot).Require<WorldSprite>();

    private static (long Managed, long All) Memory()
    {
        // The first collection queues finalizers, the wait lets them free native memory, and the
        // second collection takes the objects they held.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        using var process = System.Diagnostics.Process.GetCurrentProcess();
        return (GC.GetTotalMemory(forceFullCollection: true), process.PrivateMemorySize64);
    }

    /// <summary>
    /// Hashes the raw pixels. HashCode is seeded anew in each process, so values can be compared
    /// within a run but not stored as expected results.
    /// </summary>
    private static int Fingerprint(Texture picture)
    {
        using var pixels = picture.Image!.PeekPixels();
        var hash = default(HashCode);
        hash.AddBytes(pixels.GetPixelSpan());
        return hash.ToHashCode();
    }
}
