/*
 * Lets a tester change reading state from one tab. The popup toggles write to the shared
 * DebugState and save it at once through DebugStateController. Emoji counts go to the narrative
 * state, and meter points go to StoryStatsController with an event sent beforehand. The two meter
 * buttons share AddPoints and differ in how they treat a missing meter id.
 */
namespace Vestrel.Folivar.Debugging;

/// <summary>Switches the popups for notes and conditions, sets the emoji counts and adds meter points to the story being read.</summary>
internal sealed class StoryDebugTab(
    VyrnBehaviourContainer debugStateContainer,
    VyrnBehaviourContainer storyContainer,
    NarrativeStateAccessor narrativeStateAccessor,
    DebugState debugState,
    ReadingState readingState,
    StoryDebugTab.Parts parts) : MenuTab
{
    /// <summary>
    /// Null for empty text or anything but a whole number: "12" gives 12, "1.5" gives null.
    /// </summary>
    private int? MeterId => int.TryParse(parts.MeterIdField.Text, CultureInfo.InvariantCulture, out var id) ? id : null;

    public void ShowNotesPopupToggleValueChanged(bool isOn)
    {
        debugState.ShowNotesPopup = isOn;
        SaveDebugState();
    }

    public void ShowIfPopupToggleValueChanged(bool isOn)
    {
        debugState.ShowIfPopup = isOn;
        SaveDebugState();
    }

    public void OnEmojiCountButtonClicked(int emojiIndex)
    {
        if (parts.Input.ParseInputInt() is { } count)
        {
            narrativeStateAccessor.NarrativeState.SetEmojiSelectionCount(emojiIndex, count);
            // The label is filled from the stored state, so it shows the count that was kept and
            // not the text typed.
            SetEmojiCountText(emojiIndex);
        }
    }

    public void AddRelationshipMeterPointsButtonClicked()
    {
        // A relationship meter has to be named, so a missing id ends in a toast and no points.
        if (MeterId is { } meterId)
        {
            AddPoints(MeterType.Relationship, meterId);
        }
        else
        {
            CallEvent(new ShowToastEvent(this, "Invalid meter id"));
        }
    }

    /// <summary>
    /// A personality meter does not insist on an id: an empty or unreadable field means meter 0.
    /// </summary>
    public void AddPersonalityMeterPointsButtonClicked() => AddPoints(MeterType.Personality, MeterId ?? 0);

    protected override void OnStart()
    {
        base.OnStart();
        parts.ShowNotesPopupToggle.SetSilently(debugState.ShowNotesPopup);
        parts.ShowIfPopupToggle.SetSilently(debugState.ShowIfPopup);
        // Exactly one of the two panels shows, chosen once at start by whether an episode is being
        // read.
        parts.ReadingPanel.SetActive(readingState.IsReading);
        parts.NonReadingPanel.SetActive(!readingState.IsReading);
        // A label's place in the list is its emoji index, the same number that the buttons pass to
        // OnEmojiCountButtonClicked.
        for (var index = 0; index < parts.EmojiCounts.Count; index++)
        {
            SetEmojiCountText(index);
        }
    }

    private void SaveDebugState() => debugStateContainer.Require<DebugStateController>().SaveDebugState();

    private void SetEmojiCountText(int index) =>
        parts.EmojiCounts[index].Text = $"{narrativeStateAccessor.NarrativeState.GetEmojiSelectionCount(index)}";

    private void AddPoints(MeterType type, int meterId)
    {
        // Nothing has changed yet at this point, so bad input costs the tester no more than a
        // toast.
        if (parts.Input.ParseInputInt() is not { } points)
        {
            CallEvent(new ShowToastEvent(this, "Invalid points amount in input field"));
            return;
        }

        CallEvent(new ShowMeterPointsAttributionEvent(this, type, meterId, points, pointSource: null));
        storyContainer.Require<StoryStatsController>().AddPointsForCurrentStory(type, meterId, points);
    }

    public sealed record Parts(
        InputFieldController Input,
        TextField MeterIdField,
        SceneObject NonReadingPanel,
        SceneObject ReadingPanel,
        Toggle ShowNotesPopupToggle,
        Toggle ShowIfPopupToggle,
        IReadOnlyList<Label> EmojiCounts);
}
