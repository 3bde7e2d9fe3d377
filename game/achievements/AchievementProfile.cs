/*
 * Holds the game data of one achievement: its texts, the events that trigger a check and its
 * ordered tiers. A tier's position in the list is the index that the saved state and the events
 * use, so reordering tiers changes what a player's progress means.
 */
namespace Vestrel.Folivar.Achievements;

[Profile]
public sealed class AchievementProfile : Profile
{
    /// <summary>
    /// Kept as fields because Decode passes them by reference.
    /// </summary>
    private List<ActivationEvent> _activationEvents = [];
    private List<AchievementTier> _tiers = [];

    public string Name { get; private set; } = "";

    /// <summary>Chooses the icon.</summary>
    public string Category { get; private set; } = "";

    /// <summary>Shown translated, with the tier's target as its one argument.</summary>
    public string Description { get; private set; } = "";

    /// <summary>The events after which the tiers are checked.</summary>
    public IReadOnlyList<ActivationEvent> ActivationEvents => _activationEvents;

    public IReadOnlyList<AchievementTier> Tiers => _tiers;

    public override bool Decode(IDecoder coder)
    {
        // The single & evaluates both sides, so the tiers are still read when an earlier part
        // fails.
        var complete = base.Decode(coder) & coder.Get("activationEvents", ref _activationEvents) & coder.Get("tiers", ref _tiers);
        Name = coder.Read("name", Name, ref complete);
        Category = coder.Read("category", Category, ref complete);
        Description = coder.Read("description", Description, ref complete);
        return complete;
    }
}

public static class AchievementSettings
{
    /// <summary>
    /// The category "story" gives "achievement_icon_story".
    /// </summary>
    public static string GetCategoryIconSpriteAddress(string category) => "achievement_icon_" + category;
}
