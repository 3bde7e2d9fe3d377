namespace Vestrel.Folivar.PlayerData;

public sealed class UIParameters : Parameters
{
    /// <summary>How many emojis the player must have picked to earn a title.</summary>
    public int ProfileViewNotificatorEmojiThreshold { get; private set; }

    public Color StoryMeterInProgressColor { get; private set; }

    public Color StoryMeterCompletedColor { get; private set; }

    /// <summary>The events that restyle the HUD's buttons, by the group of the button.</summary>
    public Dictionary<string, List<HudButtonActivation>> HudButtonGroups { get; private set; } = [];

    public override bool Decode(IDecoder coder)
    {
        var complete = true;
        ProfileViewNotificatorEmojiThreshold = coder.Read("profileViewNotificatorEmojiThreshold", 0, ref complete);
        StoryMeterInProgressColor = coder.Read("storyMeterInProgressColor", StoryMeterInProgressColor, ref complete);
        StoryMeterCompletedColor = coder.Read("storyMeterCompletedColor", StoryMeterCompletedColor, ref complete);
        HudButtonGroups = coder.Read("hudButtonGroups", HudButtonGroups);
        return complete;
    }
}
