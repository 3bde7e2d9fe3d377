/*
 * Opens the profile view in an interface scene and reads its labels and tooltips as a player would
 * see them. OpenProfile returns once the view has reported itself open, so the state a test needs
 * in the labels is set before that call.
 */
using Vestrel.Folivar.PlayerData;

namespace Vestrel.Folivar.Tests;

public sealed class ProfileViewTests : InterfaceSceneTest
{
    [Theory]
    [InlineData("", 0, false)]
    [InlineData("Wren", 1, true)]
    public void The_profile_shows_a_name_if_there_is_one_and_a_title_only_above_the_threshold(string name, int aboveThreshold, bool shown)
    {
        var threshold = Shared.Profiles.ParametersContainer.GetParameters<UIParameters>()!.ProfileViewNotificatorEmojiThreshold;
        Shared.PlayerState.PlayerState.PlayerName = name;
        // Only emoji 2 gets a count, so the three counters read 0, 0 and that number. With nothing
        // above the threshold there is no title yet.
        Shared.Narrative.NarrativeState.SetEmojiSelectionCount(2, threshold + aboveThreshold);
        var texts = OpenProfile().GetAllInChildren<Label>().ToLookup(label => label.SceneObject.Name, label => label.Text);

        Assert.Equal(["0", "0", $"{threshold + aboveThreshold}"], texts["Count"]);
        // A lookup gives an empty sequence for a name it does not hold, so a label that is absent
        // can be compared with an empty list.
        Assert.Equal(shown ? [name] : [], texts["PlayerName"]);
        Assert.Equal(shown ? ["Master Sleuth"] : [], texts["Title"]);
        Assert.False(Service<UIStateController>().ShouldShowProfileViewNotificator);
    }

    [Fact]
    public void An_emoji_explains_itself_until_it_is_tapped_again()
    {
        OpenProfile();
        foreach (var emoji in (int[])[0, 2])
        {
            if (Scenes.Find<UIComponents.TextTooltip>() is { IsShown: true })
            {
                // A press beside a tooltip only puts it away.
                Player.Tap($"@Emoji{emoji}");
                Run(1);
            }

            Player.Tap($"@Emoji{emoji}");
            Player.Wait(Shared.StoryStats.GetStatDescription(emoji));
            Run(1);
        }

        // The tooltip of emoji 2 is still up from the loop, so this tap has to close it.
        Player.Tap("@Emoji2");
        Run(1);
        Assert.Null(Scenes.Find<UIComponents.TextTooltip>());
    }

    private SceneObject OpenProfile()
    {
        var profile = Catalogue.Get<SceneObject>(nameof(ProfileView));
        Open(ui => ui.Content.With(profile));
        RunUntil(() => Events.OfType<ProfileViewOpenedEvent>().Any());
        return profile;
    }
}
