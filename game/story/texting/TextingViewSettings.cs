namespace Vestrel.Folivar.Story;

public sealed class TextingViewSettings
{
    public TextingBubbleColors PlayerBubbleColors { get; init; } = new(Palette.Sea, Palette.SeaLip, Color.White);

    public TextingBubbleColors OtherBubbleColors { get; init; } = new(Color.White, Palette.PaperLip, Palette.Ink);

    public float BubblesTopMargin { get; init; } = 20;

    /// <summary>The space below every bubble.</summary>
    public float BubblesPadding { get; init; } = 20;

    /// <summary>For a premium reply that costs nothing this time.</summary>
    public Color FreeChoiceColor { get; init; } = Color.Hex(0xCDEFE6);

    /// <summary>It multiplies the gold of the premium plate.</summary>
    public Color PremiumChoiceColor { get; init; } = Color.White;
}
