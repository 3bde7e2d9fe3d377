namespace Vestrel.Folivar.Resources;

/// <summary>The filters that keep locked and never-shown rewards out of a list.</summary>
public static class ResourceItemExtension
{
    private static IResourceTransactionHandler? _handler;

    static ResourceItemExtension() => StaticState.OnReset(() => _handler = null);

    /// <summary>These have an animation of their own in place of a cell in a reward list.</summary>
    public static IReadOnlyList<string> NonDisplayedResourceTypes { get; } = [ResourceTypes.ExperiencePoints];

    public static void SetResourceHandler(IResourceTransactionHandler handler) => _handler = handler;

    /// <summary>The rewards whose features are unlocked; all of them until the resources have started.</summary>
    public static List<T> GetAvailableResources<T>(this IEnumerable<T> resources)
        where T : ResourceItem => [.. resources.Where(resource => _handler?.IsResourceUnlocked(resource) ?? true)];

    public static IEnumerable<T> GetDisplayableResources<T>(this IEnumerable<T> resources)
        where T : ResourceItem => resources.Where(IsDisplayableResource);

    public static bool IsDisplayableResource(this ResourceItem resource) => !NonDisplayedResourceTypes.Contains(resource.Type);
}
