using Vestrel.Folivar.Closet;

namespace Vestrel.Folivar.Tests;

/// <summary>What the closet's mirror shows of its figure.</summary>
internal static class ClosetMirror
{
    /// <summary>Whether the figure's picture is drawn, and how far the picture before it has faded into it.</summary>
    public static string Shows()
    {
        var figure = Scenes.FindAll<ProfileClosetCharacterProvider>().Single(provider => provider.SceneObject.Name == "Figures");
        var shown = figure.CurrentCharacter!.SceneObject.SelfAndDescendants()
            .SelectMany(part => part.Components.OfType<WorldSprite>())
            .Select(sprite => sprite.Material)
            .Single(material => material?.GetTexture(CrossFadeMaterial.Primary) is not null)!;
        return $"{(shown.GetTexture(CrossFadeMaterial.Primary)!.IsBlank ? "blank" : "drawn")}, mixed {shown.GetFloat(CrossFadeMaterial.Mix)}";
    }
}
