/*
 * Runs the Register method of one feature's templates class after another, handing the same
 * SharedAssets to those that need it. ClosetTemplates shows the pattern: it adds factories to the
 * Catalogue, and they keep hold of shared until they are called. A new templates class with
 * addresses of its own needs a call here, or those addresses stay unregistered.
 */
namespace Vestrel.Folivar.Core;

/// <summary>Puts every feature's templates and scenes under their addresses. Nothing is built until it is asked for.</summary>
public static class GameTemplates
{
    /// <summary>
    /// Factories may read shared long after this returns, so they see its state at the time of
    /// building, not at registration. A template without a Register method, such as
    /// PremadeLooksTemplate, does not belong here: its caller builds it directly and supplies what
    /// shared lacks, in that case a StoryLookSaver.
    /// </summary>
    public static void Register(SharedAssets shared)
    {
        Launch.StartupTemplates.Register(shared);
        Saving.SaveTemplates.Register(shared);
        Online.OnlineTemplates.Register(shared);
        SocialLogin.SocialLoginTemplates.Register(shared);
        Haptics.HapticsTemplates.Register(shared);
        Ads.AdTemplates.Register(shared);
        Localization.LocalizationTemplates.Register();
        PopupTemplates.Register(shared);
        Privacy.PrivacyTemplates.Register(shared);
        Support.SupportTemplates.Register();
        Settings.SettingsTemplate.Register(shared);
        Tutorials.TutorialTemplates.Register(shared);
        Debugging.DebugTemplates.Register(shared);
        AppRating.AppRatingTemplates.Register(shared);
        AnimationTemplates.Register(shared);
        Overlay.OverlayTemplates.Register(shared);
        AnalyticsTemplates.Register(shared);
        CurrencyTemplates.Register(shared);
        PlayerTemplates.Register(shared);
        ResourceTemplates.Register(shared);
        InApp.InAppTemplates.Register(shared);
        Offers.OfferTemplates.Register(shared);
        CardCollection.CardCollectionTemplates.Register(shared);
        Gifts.GiftsTemplate.Register(shared);
        Quests.QuestTemplates.Register(shared);
        UserProgressLevels.LevelTemplates.Register(shared);
        Achievements.AchievementTemplates.Register(shared);
        LoginRewards.LoginRewardsTemplates.Register(shared);
        StoryServiceTemplates.Register(shared);
        CharacterTemplates.Register(shared);
        ClosetTemplates.Register(shared);
        ConversationSceneTemplate.Register(shared);
        DeepLinks.DeepLinkTemplates.Register(shared);
        Notifications.NotificationTemplates.Register(shared);
        OutsideServices.ThirdPartyTemplates.Register(shared);
        MainMenu.MainMenuSceneTemplate.Register(shared);
        MainMenu.StoryInfoTemplate.Register(shared);
        EndingsTemplate.Register(shared);
        ComingSoonTemplate.Register(shared);
        Questionnaire.QuestionnaireSceneTemplate.Register(shared);
    }
}
