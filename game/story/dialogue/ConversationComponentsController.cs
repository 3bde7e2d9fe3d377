/*
 * Runs the comic scene's dialogue, narration and choices as routines that wait for one another. A
 * line first clears the narration, then brings in its speaker, fills the bubble and updates the
 * tag; a choice plays such a line before showing its options. LastSpeakingCharacterId is the
 * shared state that tells whether a line continues the same speaker or must swap characters.
 * Events for closets, calls, texting and camera moves clear the speaker and bubbles together.
 */
namespace Vestrel.Folivar.Story;

/// <summary>
/// The hub of the comic scene. It draws nothing, but decides in which order speaker, bubble, tag and options come and go, and clears
/// them when something else takes the screen.
/// </summary>
public sealed class ConversationComponentsController(
    ConversationModeAccessor conversationModeAccessor,
    ProfilesDataAccessor profilesDataAccessor,
    IConversationChoiceEventsHelper conversationChoiceEventsHelper,
    ConversationCharactersController charactersController,
    CharacterBubbleController characterBubble,
    NarrationBubbleController narrationBubble,
    CharacterTagController characterTag,
    ChoiceView choiceView,
    GraphicGroup tapToContinue,
    GraphicGroup freePremiumText) : EventScheduler, INarrationHandler
{
    /// <summary>No character in particular: whoever spoke last.</summary>
    public const int DefaultCharacterId = -1;

    private const float TimerOffsetFromNameX = 14;
    private const float OfferHudButtonOffsetY = -10;
    private const float TapToContinueDelay = 5;
    private const float TapToContinueFadeDuration = 0.4f;
    private const float FreePremiumFadeDuration = 0.4f;
    private const float FillTextShowDuration = 0.5f;

    private readonly FadingNotice _tapToContinue = new(tapToContinue, TapToContinueFadeDuration, hideStopsFadeIn: false);
    private readonly FadingNotice _freePremiumText = new(freePremiumText, FreePremiumFadeDuration);
    private Routine? _tapToContinueRoutine;
    private Routine? _choiceRoutine;
    /// <summary>
    /// Compared with the next line's style to tell whether the open bubble can be kept.
    /// </summary>
    private SpeechBubbleStyle _lastSpeechBubbleStyle;
    /// <summary>
    /// Kept with the title and id below for OnChoiceSelected, which is handed only the option that
    /// was picked.
    /// </summary>
    private IReadOnlyList<DialogChoiceOption> _lastChoiceOptions = [];
    private string _lastChoiceTitle = "";
    private string _lastChoiceId = "";

    /// <summary>
    /// Set by SwitchCharacter and kept through narration, though the character may by then be off
    /// the screen. It is null until someone speaks and after the bubbles are cleared.
    /// </summary>
    public int? LastSpeakingCharacterId { get; private set; }

    /// <summary>
    /// False while a speaker is still entering, so a request to finish the animation is ignored
    /// until there is text to finish.
    /// </summary>
    public bool CanFinishDialogueAnimation { get; private set; }

    public bool CanFinishNarrationAnimation { get; private set; }

    public bool IsNarrationShown => narrationBubble.IsShown;

    public IEnumerator ShowDialogue(DialogueLine line) => ShowDialogueWithTapOption(line, showTapToContinue: true);

    public IEnumerator ShowDialogueWithTapOption(DialogueLine line, bool showTapToContinue)
    {
        CanFinishDialogueAnimation = false;
        narrationBubble.FinishAnimation();
        narrationBubble.Hide();

        // Both ways end with the line shown: an absent speaker's text goes into the narration
        // bubble.
        yield return charactersController.IsOnScene(line.CharacterId) ? Speak(line) : NarrateForAbsentSpeaker(line);
        if (showTapToContinue)
        {
            ScheduleTapToContinue(force: false);
        }

        yield return UpdateShownCharacterTag();
    }

    public void FinishDialogueAnimation(int characterId)
    {
        if (CanFinishDialogueAnimation)
        {
            // Cleared first, so a second call for the same line does nothing. Both bubbles are
            // finished because an absent speaker's line runs in the narration bubble.
            CanFinishDialogueAnimation = false;
            characterBubble.FinishAnimation();
            narrationBubble.FinishAnimation();
        }
    }

    public IEnumerator HideDialogue(bool animate)
    {
        // LastSpeakingCharacterId is left alone, unlike in HideSpeechBubbles, so the same speaker
        // can go on without a new entrance.
        characterBubble.Hide();
        characterTag.InstantHide();
        yield return null;
    }

    public IEnumerator ShowNarration(string text, NarrationBubbleStyle style)
    {
        CanFinishNarrationAnimation = false;
        yield return MakeWayForNarration();
        // Raised only once the speaker has made way, just before the text begins.
        CanFinishNarrationAnimation = true;
        yield return narrationBubble.Show(text, style);
        yield return null;
        ScheduleTapToContinue(force: false);
    }

    public void FinishNarrationAnimation() => narrationBubble.FinishAnimation();

    public IEnumerator HideNarration(bool animate)
    {
        narrationBubble.Hide();
        yield return null;
    }

    /// <summary>
    /// The routine is kept so that HideChoice can stop it even while the line is still being
    /// spoken.
    /// </summary>
    public void ShowChoice(DialogueLine line, IReadOnlyList<DialogChoiceOption> options, float? timer, string choiceId) =>
        _choiceRoutine = StartRoutine(ShowDialogueAndChoices(line, options, timer, choiceId));

    public void HideChoice()
    {
        // Stopped before the view is dismissed, or the routine could go on and show the options
        // afterwards.
        StopAndResetRoutine(ref _choiceRoutine);
        choiceView.Dismiss();
        _freePremiumText.HideAtOnce();
    }

    public IEnumerator HideCharacter(int characterId, bool animate)
    {
        // Worked out before the id is cleared below, because the fallback reads it. With 7 as last
        // speaker, DefaultCharacterId (-1) hides 7 and keeps it as last speaker, while passing 7
        // hides it and clears the id.
        var target = characterId >= 0 && charactersController.CharacterShownOnScreen(characterId) ? characterId : LastSpeakingCharacterId;
        if (LastSpeakingCharacterId == characterId)
        {
            LastSpeakingCharacterId = null;
        }

        yield return target is { } id ? charactersController.HideCharacter(id, animate, animateZoom: true) : null;
    }

    /// <param name="force">Also in a chat, which otherwise has its own button.</param>
    public void ScheduleTapToContinue(bool force)
    {
        // Cancels an earlier wait, so calling again after 3 seconds starts the full 5 anew. In a
        // chat without force, this cancelling is all that happens.
        UnscheduleAndHideTapToContinue();
        if (force || conversationModeAccessor.ConversationMode != ConversationMode.Texting)
        {
            _tapToContinueRoutine = ScheduleIn(ShowTapToContinue, TapToContinueDelay);
        }
    }

    public void UnscheduleAndHideTapToContinue()
    {
        // Stops the pending wait as well as the notice; HideTapToContinue alone would let a
        // scheduled one still appear.
        StopAndResetRoutine(ref _tapToContinueRoutine);
        HideTapToContinue();
    }

    public void ShowTapToContinue() => _tapToContinue.Show();

    public void HideTapToContinue() => _tapToContinue.Hide();

    public void ShowFreePremiumMessage() => _freePremiumText.Show();

    public void HideFreePremiumMessage() => _freePremiumText.Hide();

    public void HideSpeechBubbles()
    {
        characterBubble.Hide();
        narrationBubble.Hide();
        characterTag.InstantHide();
        // The next line then counts as a switch, even when the same character speaks it.
        LastSpeakingCharacterId = null;
    }

    protected override void OnStart()
    {
        // A scene change clears only the bubbles and tag, whereas the events handled by
        // HideEverything also hide the speaker.
        Subscribe<ConversationSceneChangedEvent>(_ => HideSpeechBubbles());
        Subscribe<ExitCharacterEvent>(OnCharacterExit);

        Subscribe<ClosetStarted>(HideEverything);
        Subscribe<PremadeClosetStartedEvent>(HideEverything);
        Subscribe<MoveCameraStartedEvent>(HideEverything);
        Subscribe<CallingViewShownEvent>(HideEverything);
        Subscribe<PhoneCallEndedEvent>(HideEverything);
        Subscribe<TextingStartedEvent>(HideEverything);
        Subscribe<TextingEndedEvent>(HideEverything);

        Subscribe<UserTappedEvent>(_ => UnscheduleAndHideTapToContinue());
        Subscribe<RewindEvent>(_ => UnscheduleAndHideTapToContinue());
        Subscribe<FastForwardEvent>(_ => UnscheduleAndHideTapToContinue());
    }

    private IEnumerator Speak(DialogueLine line)
    {
        var speaker = line.CharacterId;
        // The second test is needed because narration hides the speaker but keeps the id, so the
        // same character may have to enter again.
        var switches = LastSpeakingCharacterId != speaker || !charactersController.CharacterShownOnScreen(speaker);

        // The sticker's delay allows for an entrance, which one who is already there does not make.
        var stickerDelayFactor = switches ? line.StickerDelayFactor : MathF.Max(0, line.StickerDelayFactor - 1);
        // For a speaker already present, a delay factor of 1.5 becomes 0.5, and 0.4 becomes 0
        // rather than negative.
        charactersController.UpdateCharacterSticker(speaker, line.StickerId, stickerDelayFactor);
        charactersController.UpdateCharacterExpression(speaker, line.Expression, line.AnimationDelayFactor);
        charactersController.UpdateCharacterFrameMood(speaker, line.FrameMood);

        if (switches)
        {
            SwitchCharacter(speaker);
        }
        else if (charactersController.ShouldAnimateZoom(line.IsFocused))
        {
            // The same speaker is about to zoom, so the bubble is closed here and shown afresh
            // once ShowCharacter is done.
            characterBubble.Hide();
        }

        yield return charactersController.ShowCharacter(speaker, line.IsFocused);
        // From here on the entrance is over and a tap may complete the text.
        CanFinishDialogueAnimation = true;

        // A skip may have taken the speaker away in the middle of the entrance.
        if (charactersController.IsOnScene(speaker))
        {
            yield return UpdateSpeechBubble(line);
        }
    }

    private IEnumerator NarrateForAbsentSpeaker(DialogueLine line)
    {
        Log.Error($"Character {line.CharacterId} speaks without being on the scene: \"{line.Text}\"");
        // The dialogue flag is raised below, not the narration one, since the caller asked for
        // dialogue and will finish it as such.
        yield return MakeWayForNarration();
        CanFinishDialogueAnimation = true;
        yield return narrationBubble.Show(line.Text, NarrationBubbleStyle.Default);
    }

    private void SwitchCharacter(int characterId)
    {
        // The tag and the previous speaker leave in routines of their own, so the new speaker's
        // entrance does not wait for them.
        StartRoutine(characterTag.AnimateHide());
        characterBubble.Hide();
        if (LastSpeakingCharacterId is { } previous)
        {
            StartRoutine(charactersController.HideCharacter(previous, animate: true, animateZoom: false));
        }

        // Set last, because the block above still needs the previous speaker's id.
        LastSpeakingCharacterId = characterId;
    }

    private IEnumerator UpdateSpeechBubble(DialogueLine line)
    {
        // Only the text changes when the open bubble has the right style. SwitchCharacter hides
        // the bubble, so a new speaker goes on to Show and gets the right name and orientation.
        if (characterBubble.IsShown && line.Style == _lastSpeechBubbleStyle)
        {
            return characterBubble.AnimateText(line.Text);
        }

        _lastSpeechBubbleStyle = line.Style;
        charactersController.GetDataForCharacter(line.CharacterId, out var name, out var orientation, out var bubbleData);
        return characterBubble.Show(line.CharacterId, name, line.Text, line.Style, orientation, bubbleData);
    }

    private IEnumerator UpdateShownCharacterTag()
    {
        // A speaker who is not on the scene has no place for a tag.
        if (LastSpeakingCharacterId is { } speaker && charactersController.IsOnScene(speaker)
            && conversationModeAccessor.CharacterTags.TryGetValue(speaker, out var text))
        {
            charactersController.GetDataForCharacter(speaker, out _, out var orientation, out var bubbleData);
            yield return characterTag.Show(text, orientation, bubbleData.ComicBubblePosition, CharacterTagType.PointsOverlay);
        }
        else
        {
            // Also taken when the speaker simply has no tag text, so that an earlier tag does not
            // stay behind.
            StartRoutine(characterTag.AnimateHide());
        }
    }

    private IEnumerator MakeWayForNarration()
    {
        // Without a speech bubble there is nothing to clear, and the narration starts at once.
        if (!characterBubble.IsShown)
        {
            yield break;
        }

        characterBubble.FinishAnimation();
        characterBubble.Hide();
        StartRoutine(characterTag.AnimateHide());
        if (LastSpeakingCharacterId is { } speaker)
        {
            // Awaited, so the narration begins only when the speaker has left.
            // LastSpeakingCharacterId keeps its value.
            yield return charactersController.HideCharacter(speaker, animate: true, animateZoom: true);
        }
    }

    private IEnumerator ShowDialogueAndChoices(DialogueLine line, IReadOnlyList<DialogChoiceOption> options, float? timer, string choiceId)
    {
        (_lastChoiceOptions, _lastChoiceTitle, _lastChoiceId) = (options, line.Text, choiceId);
        yield return ShowDialogueWithTapOption(line, showTapToContinue: false);
        // The line above schedules no hint of its own, but one from an earlier line may still be
        // waiting and would show over the options.
        UnscheduleAndHideTapToContinue();

        if (options.Any(option => option.FreePremium))
        {
            ShowFreePremiumMessage();
        }

        // PlaceChoice is called only now, after the line has played, because it measures the
        // bubbles as they stand.
        yield return choiceView.Show(options, OnChoiceSelected, AddFillTextToSpeechBubble, timer, PlaceChoice());
    }

    private ChoicePlacement PlaceChoice()
    {
        // The side comes from the character bubble even when the narration bubble supplies the
        // corner. The pivots below take the opposite side: a name edge on the right gives left
        // pivots.
        var nameEdge = characterBubble.GetNameOuterEdgePosition(out var side);
        return new ChoicePlacement(
            BubbleBottomOuterCorner: narrationBubble.IsShown
                ? narrationBubble.GetBottomCornerWorldPosition(side)
                : characterBubble.GetBottomCornerWorldPosition(side),
            TimerWorldPosition: nameEdge,
            TimerPivot: side == Orientation.Right ? Anchor.Left : Anchor.Right,
            TimerOffsetWorldX: -TimerOffsetFromNameX * side.Sign(),
            OfferHudButtonPivot: side == Orientation.Right ? Anchor.BottomLeft : Anchor.BottomRight,
            OfferHudButtonOffsetWorldY: OfferHudButtonOffsetY);
    }

    /// <summary>
    /// Handed to the choice view as a callback; the wait leaves the added text readable for half a
    /// second before the view goes on.
    /// </summary>
    private IEnumerator AddFillTextToSpeechBubble(string fillText)
    {
        yield return characterBubble.AppendText(fillText);
        yield return Wait.Seconds(FillTextShowDuration);
    }

    private void OnChoiceSelected(int selectedIndex, DialogChoiceOption selectedOption, bool? isAutoClicked)
    {
        var costCategoryId = profilesDataAccessor.EffectiveCostCategoryId(selectedOption.UId, selectedOption.CostCategoryId);
        // These events are queued before ChoiceSelectedEvent is raised. The two "any" flags
        // describe all the options offered, not just the one selected.
        conversationChoiceEventsHelper.QueueChoiceMadeRelatedEvents(
            this,
            new ChoiceOptionDataExtension(selectedOption, _lastChoiceTitle, isAutoClicked, _lastChoiceId, costCategoryId),
            spendResources: false,
            anyPaidOption: _lastChoiceOptions.Any(option => option.IsPremium),
            anyFreePremiumOption: _lastChoiceOptions.Any(option => option.FreePremium));
        HideFreePremiumMessage();
        CallEvent(new ChoiceSelectedEvent(this, selectedIndex));
    }

    private void OnCharacterExit(ExitCharacterEvent exit)
    {
        // Someone else leaving does not disturb the current speaker's bubble.
        if (exit.CharacterId == LastSpeakingCharacterId)
        {
            HideSpeechBubbles();
        }
    }

    /// <summary>
    /// Takes the base event type so that one method can serve all the subscriptions above.
    /// </summary>
    private void HideEverything(EventData cause)
    {
        // Must come first, since HideSpeechBubbles clears the id that tells whom to hide.
        HideLastSpeakingCharacter();
        HideSpeechBubbles();
    }

    private void HideLastSpeakingCharacter()
    {
        if (LastSpeakingCharacterId is { } speaker)
        {
            // Not animated, because something else is taking the screen at that moment.
            StartRoutine(charactersController.HideCharacter(speaker, animate: false, animateZoom: true));
        }
    }
}
