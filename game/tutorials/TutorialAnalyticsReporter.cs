/*
 * Reports the start and completion of tutorials to analytics. Both reports carry the name that
 * Describe builds, and completion adds the step the tutorial ended on.
 */
using Vestrel.Tutorials;

namespace Vestrel.Folivar.Tutorials;

internal sealed class TutorialAnalyticsReporter(VyrnBehaviourContainer gameSystemsContainer) : AnalyticsReporter(gameSystemsContainer)
{
    protected override void SubscribeToAnalyticsEvents()
    {
        Subscribe<TutorialStartedEvent>(started => AnalyticsController.ReportEvent(AnalyticsKeys.TutorialStarted, Describe(started)));
        Subscribe<TutorialCompletedEvent>(OnCompleted);
    }

    private static MessagePackAllowedTypeDictionary Describe(TutorialEvent tutorial)
    {
        // Title case first, then the spaces go: "first steps" is reported as "FirstSteps".
        // Renaming a tutorial therefore changes what analytics receives. The cast throws for any
        // profile that is not a TutorialProfile.
        var name = CultureInfo.InvariantCulture.TextInfo.ToTitleCase(((TutorialProfile)tutorial.TutorialProfile).Name);
        var data = new MessagePackAllowedTypeDictionary();
        data.Add(AnalyticsKeys.Name, name.Replace(" ", "", StringComparison.Ordinal));
        return data;
    }

    private void OnCompleted(TutorialCompletedEvent completed)
    {
        var data = Describe(completed);
        data.Add(AnalyticsKeys.Number, completed.TutorialStep);
        AnalyticsController.ReportEvent(AnalyticsKeys.TutorialCompleted, data);
    }
}
