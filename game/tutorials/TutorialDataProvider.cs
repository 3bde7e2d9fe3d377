/*
 * Maps the names used in tutorial requirements to getters over tutorial, narrative and quest data.
 */
using Vestrel.Folivar.Quests;
using Vestrel.Tutorials;

namespace Vestrel.Folivar.Tutorials;

/// <summary>The values that a tutorial's requirements may name.</summary>
internal sealed class TutorialDataProvider(TutorialState tutorialState, NarrativeState narrativeState, QuestController questController)
    : IDataProvider
{
    /// <summary>
    /// The getters read their sources when called, so they give current values.
    /// "tutorialsCompleted" is true when no ids are given, since All holds for an empty list.
    /// </summary>
    public IReadOnlyDictionary<string, ValueGetter> GetValueGetters() => new Dictionary<string, ValueGetter>
    {
        ["statChoicesMade"] = _ => narrativeState.TotalEmojiSelections,
        ["questsEnabled"] = _ => questController.IsFeatureEnabled(),
        ["tutorialsCompleted"] = arguments =>
            (arguments.GetValueOrDefault("tutorialIds")?.ListValue ?? []).All(id => tutorialState.IsTutorialCompleted(id.IntValue)),
    };
}
