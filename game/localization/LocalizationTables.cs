/*
 * Keeps the names of the localization tables in one place, so that callers share one spelling. As
 * constants they are copied into the code that uses them, so dependent assemblies must be rebuilt
 * after a change.
 */
namespace Vestrel.Folivar.Localization;

public static class LocalizationTables
{
    public const string UI = "UI";
    public const string Achievements = "Achievements";
    public const string Conversation = "Conversation";
    public const string Personality = "Personality";
    public const string Closet = "Closet";
    public const string Tutorial = "Tutorial";
    public const string Notifications = "Notifications";
    public const string Quests = "Quests";
    public const string Characters = "Characters";
    public const string CardCollection = "CardCollection";

    /// <summary>The asset table of the episode files.</summary>
    public const string Instructions = "Instructions";
}
