namespace Vestrel.Folivar.Story;

/// <param name="BackgroundColor">Of the plate behind the icon.</param>
public sealed record HintVisualsScheme(Color BackgroundColor, string? IconAddress = null)
{
    public bool ShowIcon => IconAddress is not null;
}

public sealed class HintBubbleSettings(IReadOnlyDictionary<HintStyle, HintVisualsScheme> hintVisualsSchemes)
{
    /// <summary>An unknown style looks like the default one.</summary>
    public HintVisualsScheme GetHintVisualsScheme(HintStyle style) =>
        hintVisualsSchemes.GetValueOrDefault(style) ?? hintVisualsSchemes[HintStyle.Default];
}
