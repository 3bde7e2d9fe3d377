namespace Vestrel.Folivar.Story;

public sealed class DialogChoiceOption : Vestrel.Story.Extensions.IChoiceOption, IDecodable
{
    public int Next { get; private set; }

    public string? Text { get; set; }

    /// <summary>What the speaker's bubble adds once the option is picked.</summary>
    public string? FillText { get; set; }

    public int? Emoji { get; private set; }

    /// <summary>Unique across the story: earlier picks, price overrides and meter points go by it.</summary>
    public string UId { get; private set; } = "";

    public string? CostCategoryId { get; private set; }

    /// <summary>A premium option that costs nothing.</summary>
    public bool FreePremium { get; private set; }

    public MeterData? MeterData { get; private set; }

    public bool IsPremium => CostCategoryId is not null;

    public string EmojiText => Emoji switch
    {
        0 => "Dreamer",
        1 => "Thinker",
        2 => "Rogue",
        _ => "",
    };

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Text = coder.Read("text", Text, ref complete);
        FillText = coder.Read<string>("fillText");
        Next = coder.Read("next", 0);
        MeterData = MeterData.DecodeMeterData(coder);
        Emoji = coder.TryGet("emoji", out int emoji) ? emoji : null;
        UId = coder.Read("uid", "", ref complete);
        CostCategoryId = coder.Read<string>("costCategory");
        FreePremium = coder.Read("freePremium", false);
        return complete;
    }
}
