/*
 * Reports looks that are randomized or saved: the first as a bare event, the second with its
 * details.
 */
using Keys = Vestrel.Folivar.Analytics.AnalyticsKeys;

namespace Vestrel.Folivar.Analytics;

internal sealed class CharacterCustomizationAnalyticsReporter(AnalyticsController controller) : EventReporter(controller)
{
    protected override void OnStart()
    {
        Subscribe<ClosetLookRandomized>(_ => Report(Keys.RandomizeAppearance));
        Subscribe<CharacterLookSavedEvent>(OnLookSaved);
    }

    /// <summary>
    /// Story, conversation number and new name can be null. Those that are get filtered out, so
    /// their keys are absent from the event; a story ID of 7 is sent as the text "7".
    /// </summary>
    private void OnLookSaved(CharacterLookSavedEvent saved)
    {
        (string Key, object? Value)[] optional =
        [
            (Keys.StoryId, saved.StoryId is { } storyId ? AsText(storyId) : null),
            (Keys.Number, saved.ConversationNumber),
            (Keys.Name, saved.NewName),
        ];

        Report(Keys.Appearance,
        [
            (Keys.Placement, saved.Placement.ToString()),
            (Keys.Choice, saved.CharacterLook),
            (Keys.Type, saved.IsRandomized ? "Randomized" : "Custom"),
            (Keys.Category, saved.AnyPremiumItems ? "Premium" : "Free"),
            .. optional.Where(parameter => parameter.Value is not null),
        ]);
    }
}
