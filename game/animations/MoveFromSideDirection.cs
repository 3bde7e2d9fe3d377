/*
 * Names the side an object enters from or leaves towards.
 */
namespace Vestrel.Folivar.Animations;

public enum MoveFromSideDirection
{
    Left,
    Right,
    Top,
    Bottom,
}
