/*
 * Turns three kinds of event into two kinds of analytics report. SubscribeToAnalyticsEvents ties
 * each event to its method: choices go to ReportChoice, while meter changes and emoji counts share
 * ReportMeter and differ in the type they pass. Both methods fill a new dictionary and hand it to
 * the AnalyticsController.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Reports the choices made in an episode, and the meters that they move.</summary>
public sealed class ConversationAnalyticsReporter(VyrnBehaviourContainer gameSystemsContainer) : AnalyticsReporter(gameSystemsContainer)
{
    private const string EmojiMeterType = "Reading";

    protected override void SubscribeToAnalyticsEvents()
    {
        Subscribe<ConversationChoiceMadeEvent>(ReportChoice);
        Subscribe<MeterChangedEvent>(
            meter => ReportMeter(meter.MeterType.ToString(), meter.MeterPoints, meter.StoryId, meter.NpcId, meter.StatName));
        Subscribe<EmojiCountUpdatedEvent>(emoji => ReportMeter(EmojiMeterType, emoji.Count, emoji.StoryId, emoji.EmojiId, category: null));
    }

    private void ReportChoice(ConversationChoiceMadeEvent choice)
    {
        var data = new MessagePackAllowedTypeDictionary();
        data.Add(AnalyticsKeys.StoryId, choice.StoryId);
        data.Add(AnalyticsKeys.Number, choice.EpisodeNumber);
        data.Add(AnalyticsKeys.Question, choice.Question);
        data.Add(AnalyticsKeys.Answer, choice.Answer);
        data.Add(AnalyticsKeys.Text, choice.HintText);
        // Type tells what was on offer, and Choice below tells what was taken. A free premium
        // option outranks a paid one: if both were offered and the paid one was taken, the report
        // says "Free Special Choice" and "Premium".
        data.Add(
            AnalyticsKeys.Type, choice.AnyFreePremiumOption ? "Free Special Choice" : choice.AnyPaidOption ? "Special Choice" : "Regular");
        data.Add(AnalyticsKeys.Choice, choice.FreePremiumChosen ? "FreePremium" : choice.PaidOptionChosen ? "Premium" : "Free");
        data.Add(AnalyticsKeys.Category, choice.AnalyticsCategory);
        data.Add(AnalyticsKeys.AnswerCategory, choice.AnswerCategory);
        data.Add(AnalyticsKeys.Id, choice.ChoiceId);
        data.Add(AnalyticsKeys.QuestionId, choice.QuestionId);
        data.Add(AnalyticsKeys.Amount, choice.CurrencySpentAmount);
        // Null is reported as an empty text, so the key is present in each choice report.
        data.Add(AnalyticsKeys.TimedChoice, choice.IsAutoTimed switch { true => "Auto", false => "Click", null => "" });
        data.Add(AnalyticsKeys.Name, choice.IsBonusScene ? "BonusScene" : "StoryReading");
        AnalyticsController.ReportEvent(AnalyticsKeys.ChoiceMade, data);
    }

    private void ReportMeter(string type, int amount, int storyId, int id, string? category)
    {
        var data = new MessagePackAllowedTypeDictionary();
        data.Add(AnalyticsKeys.Type, type);
        data.Add(AnalyticsKeys.Amount, amount);
        data.Add(AnalyticsKeys.StoryId, storyId);
        // Category is null for emojis, which is why these two go through AddValuesIfExist.
        data.AddValuesIfExist([new(AnalyticsKeys.Id, id.ToString(CultureInfo.InvariantCulture)), new(AnalyticsKeys.Category, category)]);
        AnalyticsController.ReportEvent(AnalyticsKeys.MeterChanged, data);
    }
}
