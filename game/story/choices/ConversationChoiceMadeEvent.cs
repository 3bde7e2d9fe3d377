namespace Vestrel.Folivar.Story;

/// <summary>A pick of any kind of choice has been recorded.</summary>
public sealed class ConversationChoiceMadeEvent(object? sender, ChoiceOptionDataExtension option) : EventData(sender)
{
    public int StoryId { get; init; }

    /// <summary>Counted from 1.</summary>
    public int EpisodeNumber { get; init; }

    /// <summary>The uid of the option; that of the choice is <see cref="QuestionId"/>.</summary>
    public string ChoiceId => option.UId;

    public string Question => option.Question;

    public string Answer => option.Answer;

    public string HintText { get; init; } = "";

    public bool AnyPaidOption { get; init; }

    public bool AnyFreePremiumOption { get; init; }

    /// <summary>The option has a price, even if it cost nothing this time.</summary>
    public bool PaidOptionChosen { get; init; }

    public bool FreePremiumChosen => option.FreePremium;

    public bool HasEmoji => option.Emoji is not null;

    public bool? IsAutoTimed => option.AutoClicked;

    public int CurrencySpentAmount { get; init; }

    public string AnswerCategory => option.AnswerCategory;

    public string QuestionId => option.QuestionId;

    public string AnalyticsCategory => option.AnalyticsCategory;

    public bool IsBonusScene { get; init; }
}
