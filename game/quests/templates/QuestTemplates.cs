/*
 * Tells the catalogue how to build the quest controller and the quests page, each under the name
 * of its class. Register builds neither: it hands over functions that build them on demand.
 */
using Vestrel.Folivar.FeatureStatus;

namespace Vestrel.Folivar.Quests;

internal static class QuestTemplates
{
    public static void Register(SharedAssets shared)
    {
        Catalogue.AddTemplate(nameof(QuestController), () => BuildController(shared));
        Catalogue.AddTemplate(nameof(DailyQuestsChallengeView), () => QuestsPageTemplate.Build(shared));
    }

    private static QuestController BuildController(SharedAssets shared)
    {
        var scheduler = new EventScheduler().On(nameof(QuestController));
        // The scheduler comes first, since it both carries the controller and is passed to it.
        var controller = scheduler.Add(
            new QuestController(
                shared.GameSystems, shared.Resources, shared.UI, shared.PlayerState, shared.Profiles, shared.Quests, scheduler));

        return controller.Having(
            new FeatureStatusController(shared.GameSystems, controller), new QuestAnalyticsReporter(shared.GameSystems));
    }
}
