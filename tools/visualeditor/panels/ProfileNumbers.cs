namespace Vestrel.Folivar.VisualEditor;

/// <summary>An id is a skeleton and a number within that skeleton's range.</summary>
internal static class ProfileNumbers
{
    public const int Highest = WearableProfile.SkeletonTypeOffset - 1;

    private static readonly GameLogger Logger = GameLogger.CreateLogger(nameof(ProfileNumbers), ColorPalette.Forrest);

    public static List<int> IdsOf(IEnumerable<WearableProfile> profiles, SkeletonType skeleton) =>
        [.. profiles.Where(profile => profile.SkeletonType == skeleton).Select(profile => profile.ProfileId).Order()];

    /// <summary>The number of the chosen id, or else the next free one; null, with an error, when the range is used up.</summary>
    public static int? ForSaving(string choice, IEnumerable<int> skeletonIds)
    {
        var number = IdChoices.Parse(choice) is { } id ? NumberOf(id) : GetNextAvailableProfileId(skeletonIds);
        if (number > Highest)
        {
            Logger.LogError("Nothing was saved: this skeleton has no free id after number {0}.", Highest);
            return null;
        }

        return number;
    }

    private static int GetNextAvailableProfileId(IEnumerable<int> skeletonIds) => NumberOf(skeletonIds.DefaultIfEmpty().Max()) + 1;

    private static int NumberOf(int id) => id % WearableProfile.SkeletonTypeOffset;
}
