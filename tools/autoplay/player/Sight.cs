/*
 * Lists what the scene shows by walking its active objects depth first and filtering them. Objects
 * is the base that Labels and Controls narrow down, and Texts builds on Labels. The tree is walked
 * when Objects is called, but the filters run only as the result is enumerated.
 */
namespace Vestrel.Autoplay;

/// <summary>What is on screen, in the order of the scene's tree.</summary>
public static class Sight
{
    public static IEnumerable<SceneObject> Objects(Func<SceneObject, bool> wanted) =>
        Active(Scenes.Roots).Where(wanted).Where(Renderer.IsVisible);

    public static IEnumerable<Label> Labels(Func<Label, bool> wanted) =>
        Objects(candidate => candidate.Get<Label>() is { Enabled: true, Color.A: > 0 } label && wanted(label))
            .Select(found => found.Get<Label>()!);

    public static IReadOnlyList<string> Texts() =>
        [.. Labels(label => !string.IsNullOrWhiteSpace(label.ShownText)).Select(label => OneLine(label.ShownText))];

    /// <summary>The controls that a tap would reach.</summary>
    public static IEnumerable<Sighting> Controls() =>
        Objects(candidate => candidate.Get<Control>() is { IsInteractable: true })
            .Select(Sighting.Of)
            .Where(control => EventSystem.Reaches(control.Subject!, control.Point));

    /// <summary>
    /// A null separator splits at any white space, so a label broken over two lines reads as one,
    /// with single spaces.
    /// </summary>
    internal static string OneLine(string text) => string.Join(' ', text.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries));

    internal static List<SceneObject> Active(IReadOnlyList<SceneObject> roots)
    {
        var found = new List<SceneObject>();
        Collect(roots, found);
        return found;
    }

    /// <summary>
    /// Adds a parent before its children; an inactive object is left out with everything below it.
    /// </summary>
    private static void Collect(IReadOnlyList<SceneObject> siblings, List<SceneObject> found)
    {
        for (var i = 0; i < siblings.Count; i++)
        {
            if (siblings[i].IsActiveInHierarchy)
            {
                found.Add(siblings[i]);
                Collect(siblings[i].Children, found);
            }
        }
    }
}
