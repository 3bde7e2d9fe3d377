namespace Vestrel.Folivar.Story;

/// <summary>Puts bubbles and tags at a point of the screen without letting them leave it.</summary>
internal static class BubblePlacement
{
    /// <summary>The horizontal scale of art that is drawn for a speaker who faces right.</summary>
    public static float Sign(this Orientation orientation) => orientation == Orientation.Right ? 1 : -1;

    public static Vector2 SizeOnScreen(SceneObject box, Camera camera)
    {
        var corners = box.GetWorldCorners();
        return Vector2.Abs(camera.WorldToScreen(corners[2].WithZ()) - camera.WorldToScreen(corners[0].WithZ()));
    }

    /// <summary>When the bounds cross, the lower one wins.</summary>
    public static float Between(float value, float lower, float upper) => MathF.Max(lower, MathF.Min(value, upper));

    /// <summary>The nearest screen x for the pivot at which the box, mirrored for its side, is wholly on the screen.</summary>
    public static float KeepBetweenSides(float x, SceneObject box, Orientation orientation, Camera camera)
    {
        var width = SizeOnScreen(box, camera).X;
        var leftShare = orientation == Orientation.Right ? box.Pivot.X : 1 - box.Pivot.X;
        return Between(x, width * leftShare, Screen.Size.X - width * (1 - leftShare));
    }

    public static void MoveToScreenPoint(SceneObject box, Vector2 screenPoint, Camera camera) =>
        box.LocalPosition = box.Parent!.ToLocal(camera.ScreenToWorld(screenPoint).XY).WithZ();

    /// <summary>Opens a clip from the given insets to none.</summary>
    public static Tween TweenOpen(this RectClip mask, Insets closed, float seconds)
    {
        mask.Insets = closed;
        return Tweens.Between(1, 0, seconds, left =>
            mask.Insets = new Insets(closed.Left * left, closed.Top * left, closed.Right * left, closed.Bottom * left)).For(mask);
    }
}
