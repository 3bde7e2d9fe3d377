/*
 * Checks the figure's preview from outside: one test compares captured pictures, the other reads
 * the stage's position and scale. Captures go through the editor's own capture event and come back
 * as PNG bytes, so a control passes only if its edit reaches the drawn figure. The zoom test's
 * steps build on each other, each starting from the scale and position left by the last.
 */
namespace Vestrel.Folivar.VisualEditor.Tests;

public sealed class PreviewTests : EditorTest
{
    private static SceneObject Stage => Scenes.Find<CharacterViewportController>()!.SceneObject;

    [Fact]
    public void Every_control_redraws_the_figure()
    {
        Open();
        // The edits run in this order on one figure, each from the state that the earlier ones
        // left, so moving one can change what another has to alter.
        Action[] edits =
        [
            () => Choose("@Hair/itemIdDropdown", "9"),
            () => Player.Press(Key.Up),
            () => Click("@Shirt/slotEnabledToggle"),
            () => Click("@itemsShowSelectedToggle"),
            () => Choose("@Iris/colorIdDropdown", "4"),
            () => Choose("@expressionDropdown", "Shy"),
            () => Click("@nextExpressionButton"),
            () => Choose("@skeletonDropdown", "Male"),
            () => Click("@setDefaultLookButton"),
            () => Choose("@itemProfileIdDropdown", "4"),
            () => ReplaceTexture("Female/f_full_outfit_0004", "Female/f_full_outfit_0005"),
        ];

        var before = Capture();
        foreach (var (index, edit) in edits.Index())
        {
            edit();
            Settle();
            var after = Capture();
            Assert.False(before.SequenceEqual(after), $"Edit {index} left the figure as it was.");
            // The next edit is compared with this picture and not with the first, so one visible
            // change cannot cover for a later edit that does nothing.
            before = after;
        }
    }

    [Fact]
    public void The_stage_zooms_about_the_pointer_and_pans_within_bounds()
    {
        var (onStage, onPanel) = (Target.At(0.55f, 0.4f), Target.At(0.2f, 0.95f));
        Open();
        Player.Drag(onStage, onPanel);
        Player.Wheel(onPanel, 1);
        Assert.Equal((Vector3.Zero, Vector2.One), (Stage.Position, Stage.LocalScale));

        // Taken while the stage is at zero and scale 1, so the world point equals the stage's
        // local point. At scale 1.5 that local point stays under the pointer only if the stage
        // moves to -0.5 times it.
        var pointed = Camera.Main!.ScreenToWorld(onStage.ScreenPoint).XY;
        Player.Wheel(onStage, 1);
        Assert.Equal(1.5f, Stage.LocalScale.X);
        Assert.True(Vector2.Distance(pointed, Stage.ToWorld(pointed)) < 0.01f);

        var zoomed = Stage.Position;
        // A drag that starts over the panel must not pan, even though it ends on the stage. The
        // reverse drag below does pan, and stops at the bound.
        Player.Drag(onPanel, onStage);
        Assert.Equal(zoomed, Stage.Position);
        Player.Drag(onStage, onPanel);
        Assert.Equal(new Vector3(-5, -10, 0), Stage.Position);

        Player.Wheel(onStage, 9);
        Assert.Equal(3, Stage.LocalScale.X);
    }

    private void ReplaceTexture(string name, string byName)
    {
        foreach (var extension in new[] { ".png", ".png.meta" })
        {
            File.Copy(InAssets($"Art/Characters/Textures/{byName}{extension}"), InAssets($"Art/Characters/Textures/{name}{extension}"), true);
        }

        Click("@reloadDataButton");
    }

    private byte[] Capture()
    {
        Raise(new CharacterCaptureRequestedEvent(this));
        var file = Assert.Single(Directory.GetFiles(Path.Combine(Project, "CharacterImages"), "????????-*.png"));
        var picture = File.ReadAllBytes(file);
        // The next capture expects a single file in the folder, so this one must go first.
        File.Delete(file);
        return picture;
    }
}
