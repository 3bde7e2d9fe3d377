/*
 * Holds one picture card as decoded from the story. Decode checks the option by itself, and Suits
 * checks it against the type of its question, which the option does not know.
 */
namespace Vestrel.Folivar.Story;

public enum VisualChoiceType
{
    Item,
    Npc,
    Place,
}

public sealed class VisualChoiceOption : Vestrel.Story.Extensions.IChoiceOption, IDecodable
{
    public int Next { get; private set; }

    public string? Text { get; set; }

    /// <summary>The number of an item's picture, or a character's id.</summary>
    public int ItemId { get; private set; }

    /// <summary>The address of a place's picture.</summary>
    public string? PlaceName { get; private set; }

    public string UId { get; set; } = "";

    public string? CostCategoryId { get; set; }

    public bool Decode(IDecoder coder)
    {
        var (complete, hasItem) = (true, true);
        Next = coder.Read("next", 0);
        Text = coder.Read("text", Text, ref complete);
        ItemId = coder.Read("item", 0, ref hasItem);
        PlaceName = coder.Read<string>("placeName");
        UId = coder.Read("uid", "", ref complete);
        CostCategoryId = coder.Read<string>("costCategory");
        // Exactly one picture source is allowed. Item 12 without a placeName passes, and so does a
        // placeName alone; both or neither fail.
        return complete && hasItem == (PlaceName is null);
    }

    /// <summary>
    /// Item 0 counts as no picture.
    /// </summary>
    public bool Suits(VisualChoiceType type) => type == VisualChoiceType.Place ? !string.IsNullOrEmpty(PlaceName) : ItemId != 0;
}
