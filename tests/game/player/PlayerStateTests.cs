/*
 * Checks what the player's state keeps over a restart and which changes it announces. Settings and
 * inventory belong to the player's state, while the screens' flags have a file of their own,
 * written by UIStateController. Ordinary restarts let the game save as it closes; those with kill
 * leave only what was written before.
 */
using Vestrel.Folivar.CardCollection;
using Vestrel.Folivar.Character;
using Vestrel.Folivar.PlayerData;

namespace Vestrel.Folivar.Tests;

public sealed class PlayerStateTests : GameTest
{
    private static UIStateController UIState => Service<UIStateController>();

    private PlayerState State => Shared.PlayerState.PlayerState;

    [Fact]
    public void The_player_comes_back_as_they_left()
    {
        State.PlayerName = "Wren";
        State.PlayerSettings.SetDoubleSettings(PlayerSettingsType.Music, 0.123456);
        State.PlayerSettings.SetBoolSettings(PlayerSettingsType.Vibration, false);
        // The latest item comes first and a repeated one moves to the front: 9, then 7 9, then 3 7
        // 9, then 7 3 9. Only 7 is added as new.
        foreach (var id in (int[])[9, 7, 3, 7])
        {
            State.PlayerInventory.AddItems(SkeletonType.Female, new Dictionary<string, int> { ["Hair"] = id }, newlyAdded: id == 7);
        }

        State.PlayerInventory.AddBackground(4);
        Restart();

        Assert.Equal("Wren", State.PlayerName);
        // Saved settings keep four decimals, so 0.123456 comes back as 0.1235.
        Assert.Equal(0.1235, State.PlayerSettings.GetDoubleSettings(PlayerSettingsType.Music));
        Assert.False(State.PlayerSettings.GetBoolSettings(PlayerSettingsType.Vibration));
        Assert.Equal([7, 3, 9], State.PlayerInventory.GetItems(SkeletonType.Female)["Hair"]);
        Assert.Equal([7], ((int[])[3, 7, 9]).Where(id => State.PlayerInventory.IsItemNewlyAdded(SkeletonType.Female, "Hair", id)));
        Assert.True(State.PlayerInventory.HasItem(SkeletonType.Phone, "Background", 4));
    }

    [Fact]
    public void A_setting_is_announced_only_when_it_changes()
    {
        Step(2);
        Events.Clear();
        State.PlayerSettings.SetDoubleSettings(PlayerSettingsType.Music, 0.123456);
        // Both values round to 0.1235, so the second is no change. The one event carries the first
        // value as it was given, unrounded.
        State.PlayerSettings.SetDoubleSettings(PlayerSettingsType.Music, 0.12351);
        Step();
        Assert.Equal(0.123456, Assert.Single(Events.OfType<PlayerSettingUpdatedEvent<double>>()).SettingValue);
    }

    [Fact]
    public void The_screens_state_is_written_at_once_and_a_broken_file_only_costs_its_flags()
    {
        UIState.ShouldShowProfileViewNotificator = false;
        EventQueue.CallEventSync(new CardCollectedEvent(this, cardId: 1, cardSetId: 4));
        Restart(kill: true);
        Assert.Equal((false, true), (UIState.ShouldShowProfileViewNotificator, UIState.CardSetHasNewCards(4)));

        Close();
        // Broken JSON has to cost an error and a return to the defaults, the notificator on and no
        // new cards, without stopping the launch.
        File.WriteAllText(Directory.GetFiles(DataFolder, UIStateController.UIStateKey, SearchOption.AllDirectories).Single(), "{\"seen");
        Launch();
        ExpectError(UIStateController.UIStateKey);
        Assert.Equal((true, false), (UIState.ShouldShowProfileViewNotificator, UIState.CardSetHasNewCards(4)));
    }

    [Fact]
    public void The_screens_state_that_cannot_be_written_is_written_once_there_is_room()
    {
        Step();
        // A folder in the place of the temporary file makes the write fail until it is deleted.
        var blocked = Directory.CreateDirectory(Path.Join(DataFolder, "Save", UIStateController.UIStateKey + ".tmp"));
        UIState.ShouldShowProfileViewNotificator = false;
        Step();
        ExpectWarning(UIStateController.UIStateKey);

        blocked.Delete();
        // Leaves time for a later attempt. The kill then rules out that the flag was saved merely
        // by closing.
        Run(11);
        Restart(kill: true);

        Assert.False(UIState.ShouldShowProfileViewNotificator);
    }

    [Fact]
    public void The_title_is_announced_once_when_enough_emojis_are_picked()
    {
        UIState.ShouldShowProfileViewNotificator = false;
        var threshold = Shared.Profiles.ParametersContainer.GetParameters<UIParameters>()!.ProfileViewNotificatorEmojiThreshold;
        // Goes one pick past the threshold, to show that the title is announced on reaching it and
        // not again afterwards.
        for (var picked = 1; picked <= threshold + 1; picked++)
        {
            Shared.Narrative.NarrativeState.AddSelectedEmojiToCount(0);
            Step(2);
            Assert.Equal(picked >= threshold ? 1 : 0, Events.OfType<PlayerTitleUnlockedEvent>().Count());
        }

        Assert.True(UIState.ShouldShowProfileViewNotificator);
    }
}
