namespace Vestrel.Story.Extensions;

public interface IChoiceOption
{
    /// <summary>The id of the instruction that follows when this option is chosen.</summary>
    int Next { get; }

    string? Text { get; set; }
}
