/*
 * Flattens a picked option, spoken or visual, into one read-only value with the same fields for
 * both kinds. Each constructor copies what its kind of option has and gives the rest neutral
 * values.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The option that was picked, as it is recorded and reported.</summary>
public readonly record struct ChoiceOptionDataExtension
{
    public ChoiceOptionDataExtension(
        DialogChoiceOption option, string question, bool? autoClicked, string questionId, string? costCategoryId)
    {
        (UId, Answer, Question, AutoClicked, QuestionId) = (option.UId, option.Text ?? "", question, autoClicked, questionId);
        // The category handed in wins over the option's own. Null and an empty string both count
        // as not given, so neither wipes out the option's category.
        CostCategoryId = string.IsNullOrEmpty(costCategoryId) ? option.CostCategoryId : costCategoryId;
        (Emoji, AnswerCategory, FreePremium) = (option.Emoji, option.EmojiText, option.FreePremium);
        AnalyticsCategory = option.Emoji is null ? "" : "Emoji";
    }

    /// <summary>
    /// Emoji and FreePremium are not set here, so a visual option has a null Emoji and a false
    /// FreePremium.
    /// </summary>
    public ChoiceOptionDataExtension(
        VisualChoiceOption option, string question, bool? autoClicked, string questionId, string? costCategoryId)
    {
        (UId, Answer, Question, AutoClicked, QuestionId) = (option.UId, option.Text ?? "", question, autoClicked, questionId);
        CostCategoryId = string.IsNullOrEmpty(costCategoryId) ? option.CostCategoryId : costCategoryId;
        (AnswerCategory, AnalyticsCategory) = ("", "Visual");
    }

    public string UId { get; }

    public int? Emoji { get; }

    public string Answer { get; }

    public string AnswerCategory { get; }

    public string Question { get; }

    public string? CostCategoryId { get; }

    public bool FreePremium { get; }

    /// <summary>Whether the timer picked it; none for a choice without a timer.</summary>
    public bool? AutoClicked { get; }

    public string QuestionId { get; }

    public string AnalyticsCategory { get; }
}
