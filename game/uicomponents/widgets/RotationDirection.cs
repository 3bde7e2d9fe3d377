/*
 * Names two ways to turn and gives their signs: -1 for clockwise, 1 for counter-clockwise.
 */
namespace Vestrel.Folivar.UIComponents;

public enum RotationDirection
{
    Clockwise,
    CounterClockwise,
}

public static class RotationDirectionExtensions
{
    public static int ToSignum(this RotationDirection direction) => direction == RotationDirection.Clockwise ? -1 : 1;
}
