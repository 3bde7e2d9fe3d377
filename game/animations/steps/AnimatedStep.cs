/*
 * Describes a menu's build-up as data: each item pairs a scene object with the type that selects
 * its animation, and validation yields error texts, none for a sound step.
 */
namespace Vestrel.Folivar.Animations;

public enum AnimatedStepItemType
{
    Image,
    Text,
    Line,
}

public sealed record AnimatedStepItem(AnimatedStepItemType Type, SceneObject SceneObject)
{
    public IEnumerable<string> GetValidationErrors()
    {
        if (!SceneObject.IsAlive())
        {
            yield return "Item is not assigned.";
        }
    }
}

/// <summary>Pieces of a screen that belong together and appear in this order.</summary>
public sealed record AnimatedStep(params IReadOnlyList<AnimatedStepItem> Items)
{
    /// <summary>
    /// An empty step yields one error of its own; a dead second item reads "Items[1] Item is not
    /// assigned."
    /// </summary>
    public IEnumerable<string> GetValidationErrors() => Items.Count == 0
        ? ["Animated step must contain at least one item."]
        : Items.SelectMany((item, index) => item.GetValidationErrors().Select(error => $"Items[{index}] {error}"));
}
