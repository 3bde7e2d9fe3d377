/*
 * Toggles one story in the player's reading order and slides in a note that tells the outcome.
 * Show must run first, as it sets the story id that the click handler works on. A click changes
 * the reading order, raises the events, redraws the icon through Show and then starts the note.
 */
namespace Vestrel.Folivar.MainMenu;

/// <summary>Puts a story on the My Books shelf or takes it off, and says which it did.</summary>
public sealed class MyBooksButton(
    NarrativeStateAccessor narrativeStateAccessor, AddressedImage icon, GraphicGroup note, LocalizedText noteText)
    : EventScheduler
{
    private const string BookAddedIcon = "book_icon_added";
    private const string BookRemovedIcon = "book_icon_removed";
    private const string BookAddedText = "Story ADDED to My Books";
    private const string BookRemovedText = "Story REMOVED from My Books";
    private const float AddBookTextMoveDuration = 0.5f;
    private const float AddBookTextFadeDuration = 0.2f;
    private const float AddBookTextHideDelay = 2;

    private int _storyId;
    private Tween? _noteAnimation;

    /// <summary>
    /// Read afresh from the reading order on each use, so after a toggle it already gives the new
    /// state to the event, the icon and the note.
    /// </summary>
    private bool IsInMyBooks => narrativeStateAccessor.NarrativeState.ReadingOrder.Contains(_storyId);

    public void Show(int storyId)
    {
        _storyId = storyId;
        _noteAnimation?.Kill();
        note.Alpha = 0;
        icon.SetSpriteByAddress(IsInMyBooks ? BookAddedIcon : BookRemovedIcon);
    }

    public void AddBookButtonClicked()
    {
        if (IsInMyBooks)
        {
            narrativeStateAccessor.NarrativeState.RemoveFromReadingOrder(_storyId);
        }
        else
        {
            narrativeStateAccessor.NarrativeState.UpdateReadingOrder(_storyId);
        }

        CallEvent(new MyBooksUpdated(this, _storyId, IsInMyBooks));
        CallEvent(new ShelfStoriesUpdated(this, ShelfType.MyBooks));
        // Show comes before ShowNote because it kills the old note's animation and sets the alpha
        // to 0, which would hide a note already started.
        Show(_storyId);
        ShowNote();
    }

    protected override void OnDestroy()
    {
        // Destroyed while the note slides in, the button could otherwise leave touch switched off.
        EventQueue.CallEvent(new SetTouchEnabledEvent(this, true));
        base.OnDestroy();
    }

    private void ShowNote()
    {
        noteText.SetText(IsInMyBooks ? BookAddedText : BookRemovedText);
        (note.Alpha, note.SceneObject.Nudge) = (1, new Vector2(0, -Screen.Height));
        CallEventSync(new SetTouchEnabledEvent(this, false));
        // Touch stays off during the slide. The kill callback turns it on again and starts the
        // fade, which waits 2 seconds and then takes 0.2.
        _noteAnimation = note.SceneObject.TweenNudge(Vector2.Zero, AddBookTextMoveDuration).Eased(Ease.OutQuart).OnKill(() =>
        {
            EventQueue.CallEventSync(new SetTouchEnabledEvent(this, true));
            _noteAnimation = note.TweenAlpha(0, AddBookTextFadeDuration).After(AddBookTextHideDelay);
        });
    }
}
