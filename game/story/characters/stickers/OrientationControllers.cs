namespace Vestrel.Folivar.Story;

/// <summary>Turns a part of a sticker the way its character faces.</summary>
public interface IOrientationController
{
    void HandleOrientation(Orientation orientation);
}

/// <param name="referenceOrientation">The side that the art is drawn for.</param>
public sealed class MirrorOrientationController(Orientation referenceOrientation, params IReadOnlyList<SceneObject> transformsToMirror)
    : VyrnBehaviour, IOrientationController
{
    private readonly Dictionary<SceneObject, Vector2> _originalScales =
        transformsToMirror.ToDictionary(part => part, part => part.LocalScale);

    public void HandleOrientation(Orientation orientation)
    {
        foreach (var (part, scale) in _originalScales)
        {
            part.LocalScale = orientation == referenceOrientation ? scale : scale.SetX(-scale.X);
        }
    }
}

/// <summary>For art that must not be mirrored, such as lettering.</summary>
public sealed class SwitchSpriteOrientationController(WorldSprite spriteRenderer, Sprite leftSprite, Sprite rightSprite)
    : VyrnBehaviour, IOrientationController
{
    public void HandleOrientation(Orientation orientation) => spriteRenderer.Sprite = orientation switch
    {
        Orientation.Left => leftSprite,
        Orientation.Right => rightSprite,
        _ => spriteRenderer.Sprite,
    };
}
