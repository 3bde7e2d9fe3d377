/*
 * Lets the controls announce a new skeleton and request the default look.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class CharacterSkeletonChangedEvent(object sender) : EventData(sender);

internal sealed class RequestDefaultLookEvent(object sender, bool includeClothes) : EventData(sender)
{
    public bool IncludeClothes { get; } = includeClothes;
}
