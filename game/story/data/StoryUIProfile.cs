/*
 * Reads three text colours, each of which falls back to the default dark colour. ComingSoonView
 * also creates an undecoded instance for a story without such a profile, and the property
 * initialisers give it the same colours.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The colours of a story's coming-soon announcement.</summary>
[Profile]
public sealed class StoryUIProfile : Profile
{
    public Color ComingSoonTitleColor { get; private set; } = ColorUtilities.DefaultDarkColor;

    public Color ComingSoonSubtitleColor { get; private set; } = ColorUtilities.DefaultDarkColor;

    public Color ComingSoonStoryTitleColor { get; private set; } = ColorUtilities.DefaultDarkColor;

    public override bool Decode(IDecoder coder)
    {
        // The colours are optional: they have no part in the result, which comes from the base
        // alone.
        ComingSoonTitleColor = ReadColor(coder, "comingSoonTitleColor");
        ComingSoonSubtitleColor = ReadColor(coder, "comingSoonSubtitleColor");
        ComingSoonStoryTitleColor = ReadColor(coder, "comingSoonStoryTitleColor");
        return base.Decode(coder);
    }

    private static Color ReadColor(IDecoder coder, string key)
    {
        ColorUtilities.DecodeColor(coder, key, out var color, ColorUtilities.DefaultDarkColor);
        return color;
    }
}
