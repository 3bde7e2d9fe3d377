/*
 * Runs one chat: it turns lines, choices and pictures into bubbles in the thread and decides when
 * the story may go on. Init must come first, since it fills the table of senders that bubbles and
 * faces are looked up in. A text is delivered in steps: the bubble is made, its arrival is
 * awaited, and a follow-up then reports a tap or a choice. The pending step is held in _progress,
 * so that a rewind or fast-forward can stop it. Pictures take another way and call onFinish
 * themselves.
 */
namespace Vestrel.Folivar.Story;

/// <summary>How one member's messages look.</summary>
public readonly record struct TextingParticipantData(
    string CharacterName, Orientation Orientation, TextingBubbleColors TextingBubbleColors, bool ShowsFace);

/// <summary>
/// A chat on the phone's screen. The others' lines arrive by themselves, and the player's wait for a tap on send; either way the view
/// then reports a tap, which moves the story on. A tap anywhere on the chat, or a key that reads on, sends as a tap on send does;
/// keys begin on the chat itself, where nothing in its foot waits for them.
/// </summary>
public sealed class TextingView(
    VyrnBehaviourContainer uiContainer,
    ProfilesDataAccessor profilesDataAccessor,
    IConversationChoiceEventsHelper conversationChoiceEventsHelper,
    TextingViewSettings textingViewSettings,
    TextingHeader header,
    TextingThread thread,
    TextingFooter footer,
    PortraitKeeper portraits) : EventScheduler, IClickHandler, IKeyHandler
{
    /// <summary>Of every fade and resize.</summary>
    public const float TransitionDuration = 0.5f;

    private const float ReadingPause = 0.5f;
    private const string LeaveText = "Tap to leave the chat";

    private readonly Dictionary<int, TextingParticipantData> _participantsData = [];
    /// <summary>
    /// The latest line from another member. It is sent along with a choice's report, and the
    /// player's own messages do not change it.
    /// </summary>
    private string _lastBubbleText = "";
    private Routine? _progress;

    public required Template<TextingBubble> TextingBubbleTemplate { get; init; }

    public required Template<TextingBubbleImage> TextingBubbleImageTemplate { get; init; }

    public TextingGroupInfo TextingGroupInfo { get; private set; } = new(null, []);

    private CharacterTextureRenderController PortraitProvider => uiContainer.Require<CharacterTextureRenderController>();

    public void Init(TextingGroupInfo textingGroupInfo)
    {
        TextingGroupInfo = textingGroupInfo;
        foreach (var participant in textingGroupInfo.Participants)
        {
            // Stored before any face is asked for, because ShowFace looks the sender up here and
            // would otherwise log an error.
            _participantsData[participant.CharacterId] = Describe(participant);
            if (!participant.IsAnonymous)
            {
                // Rendered now, a face is there by the time of its first message.
                portraits.PortraitOf(participant.CharacterId, PortraitProvider).Forget();
            }
        }

        // A partner exists in a chat of exactly two, and it is the second in the list, so the
        // order of participants matters. With one, three or more members the header gets no
        // partner name and no face is loaded for it.
        var partner = textingGroupInfo.Participants is [_, var second] ? second : null;
        header.SetAppearance(textingGroupInfo.Name, partner?.NameIn(profilesDataAccessor));
        if (partner is not null)
        {
            ShowFace(header.PartnerImage, partner.CharacterId);
        }
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // Send returns false when there is nothing to send. The tap is then announced as an event,
        // which the mode controller passes to a narration shown over the chat.
        if (!footer.Send())
        {
            CallEvent(new ChatTappedEvent(this));
        }
    }

    /// <summary>
    /// A key that reads on does what a tap on the chat does. Where replies wait, it does nothing: a reply is chosen by a press aimed at
    /// it, and the player takes the ring there.
    /// </summary>
    public bool OnKey(KeyStroke stroke)
    {
        // A key with a modifier, such as Shift+Enter, is refused and so stays free for other
        // handlers.
        if (stroke.Key is not (Key.Enter or Key.Space or Key.Right) || stroke.Modifiers != KeyModifiers.None)
        {
            return false;
        }

        // While replies wait, the first test fails and Send is not even tried, yet the key still
        // counts as handled below.
        if (footer.FirstReply is null && !footer.Send())
        {
            CallEvent(new ChatTappedEvent(this));
        }

        return true;
    }

    public void ShowTextingBubble(int characterId, string text)
    {
        if (characterId == CharacterProfile.PlayerId)
        {
            TypeOutgoingText(characterId, text);
        }
        else
        {
            ShowIncomingText(characterId, text);
        }
    }

    public void ShowChoice(int characterId, IReadOnlyList<DialogChoiceOption> options, string choiceId)
    {
        // The footer is cleared and the counters hidden before the reply becomes a bubble. The
        // choice itself is reported later, once that bubble has arrived.
        var offers = footer.ShowReplies(options, (selectedIndex, _) =>
        {
            footer.BackToIdle();
            header.HideCurrencies();
            ShowSelectedChoiceBubble(characterId, options, selectedIndex, choiceId);
        });
        // OfType drops the null prices of replies that cost nothing, so a choice without priced
        // replies asks for no counters.
        header.ShowCurrencies([.. offers.Select(offer => offer.Price).OfType<CostCategory>().Select(price => price.CurrencyType)]);
    }

    public void ShowMedia(int characterId, TextingMediaType mediaType, int mediaId, Action? onFinish)
    {
        if (mediaType == TextingMediaType.Image)
        {
            ShowImageMedia(characterId, mediaId, onFinish).Forget();
            return;
        }

        // An unknown type still finishes its instruction, or the story would stop here.
        Log.Error($"A chat cannot show media of type {mediaType}.");
        onFinish?.Invoke();
    }

    /// <summary>The player leaves by tapping send, unless there is nothing to read.</summary>
    public void PrepareForEnd()
    {
        if (thread.AtLeastOneBubbleShown)
        {
            footer.OfferToSend($"<i>{LocalizationUtility.GetLocalization(LocalizationTables.UI, LeaveText)}</i>", ProgressToNext);
        }
        else
        {
            ProgressToNext();
        }
    }

    protected override void OnWake()
    {
        header.Clicked.Add(OpenTextingParticipantsView);
        // Whenever the footer changes height, the thread moves its lower edge to match.
        footer.Resized += thread.MakeRoomBelow;
        Subscribe<RewindEvent>(_ => Abandon());
        Subscribe<FastForwardEvent>(_ => Abandon());
    }

    private TextingParticipantData Describe(TextingParticipant participant) => new(
        participant.NameIn(profilesDataAccessor),
        participant.IsPlayer ? Orientation.Right : Orientation.Left,
        participant.IsPlayer ? textingViewSettings.PlayerBubbleColors : textingViewSettings.OtherBubbleColors,
        ShowsFace: !participant.IsAnonymous);

    private TextingParticipantData SenderOf(int characterId)
    {
        // A stranger is logged once and then kept as a participant, so later messages find an
        // entry. TextingGroupInfo is not changed, and the members popup does not list the
        // addition.
        if (!_participantsData.TryGetValue(characterId, out var sender))
        {
            Log.Error($"Character {characterId} writes in a chat without being one of its participants.");
            _participantsData[characterId] = sender = Describe(TextingParticipant.Of(characterId));
        }

        return sender;
    }

    private void ShowFace(Avatar avatar, int characterId)
    {
        // Anonymous members keep the avatar as the template made it.
        if (SenderOf(characterId).ShowsFace)
        {
            portraits.UpdateAvatarImage(avatar, characterId, PortraitProvider).Forget();
        }
    }

    private TextingBubble CreateBubble(int characterId, string text)
    {
        var sender = SenderOf(characterId);
        var bubble = TextingBubbleTemplate.Instantiate(thread.BubbleHolder);
        // This sets the bubble's size, and must come before PositionBubble, which reads the height
        // to place the next message.
        bubble.InitBubble(sender.CharacterName, text, sender.Orientation, sender.TextingBubbleColors);
        ShowFace(bubble.Avatar, characterId);
        thread.PositionBubble(bubble, sender.Orientation == Orientation.Right ? 1 : 0);
        return bubble;
    }

    private void ShowIncomingText(int characterId, string text)
    {
        _lastBubbleText = text;
        // Two waits follow each other in _progress: first for the bubble to arrive, then a pause
        // of half a second for reading. Storing the second lets Abandon stop it as well.
        Deliver(CreateBubble(characterId, text), isIncoming: true, then: () => _progress = ScheduleIn(ProgressToNext, ReadingPause));
    }

    /// <summary>
    /// No bubble exists until the player sends; until then the text waits in the footer, and
    /// BackToIdle can withdraw it.
    /// </summary>
    private void TypeOutgoingText(int characterId, string text) =>
        footer.OfferToSend(text, () => ShowOutgoingBubble(characterId, text, then: ProgressToNext));

    private void ShowOutgoingBubble(int characterId, string text, Action then) =>
        Deliver(CreateBubble(characterId, text), isIncoming: false, then);

    private void ShowSelectedChoiceBubble(int characterId, IReadOnlyList<DialogChoiceOption> options, int selectedIndex, string choiceId) =>
        ShowOutgoingBubble(characterId, options[selectedIndex].Text ?? "", then: () => ReportChoice(options, selectedIndex, choiceId));

    private void Deliver(TextingBubble bubble, bool isIncoming, Action then)
    {
        // The animation belongs to the bubble and the wait for it to the view. Stopping _progress
        // therefore cancels what was to follow, while the bubble still finishes appearing.
        var arrival = bubble.StartRoutine(bubble.ShowBubble(isIncoming));
        _progress = ScheduleWhen(then, () => arrival.IsDone);
    }

    private async Task ShowImageMedia(int characterId, int imageId, Action? onFinish)
    {
        var picture = TextingBubbleImageTemplate.Instantiate(thread.BubbleHolder);
        // CharacterName is a key in the Characters table, so it is looked up before the picture
        // gets it.
        var name = LocalizationUtility.GetLocalization(LocalizationTables.Characters, SenderOf(characterId).CharacterName);
        await picture.Init(name, imageId, thread.BubbleHolder.Width);
        // The chat may have been closed while the picture loaded, and its thread must not be
        // touched then.
        if (!IsGone)
        {
            thread.PositionBubble(picture, anchorX: 0.5f);
            picture.Show(onFinish);
        }
    }

    /// <summary>
    /// Runs after the reply's bubble has arrived. The events about the choice are queued before
    /// ChoiceSelectedEvent is raised. The paid flag looks at all the options offered, so it is true
    /// even if the player took a free reply beside a premium one.
    /// </summary>
    private void ReportChoice(IReadOnlyList<DialogChoiceOption> options, int selectedIndex, string choiceId)
    {
        var option = options[selectedIndex];
        var costCategoryId = profilesDataAccessor.EffectiveCostCategoryId(option.UId, option.CostCategoryId);
        conversationChoiceEventsHelper.QueueChoiceMadeRelatedEvents(
            this,
            new ChoiceOptionDataExtension(option, _lastBubbleText, autoClicked: null, choiceId, costCategoryId),
            spendResources: false,
            anyPaidOption: options.Any(offered => offered.IsPremium),
            anyFreePremiumOption: false);
        CallEvent(new ChoiceSelectedEvent(this, selectedIndex));
    }

    /// <summary>
    /// Reported as the player's tap, but without showing one, since this also runs when a line has
    /// arrived by itself.
    /// </summary>
    private void ProgressToNext() => CallEvent(new UserTappedEvent(this, showTap: false));

    // The story has jumped: what the chat was waiting for must not end the instruction that runs now.
    private void Abandon()
    {
        StopAndResetRoutine(ref _progress);
        footer.BackToIdle();
        header.HideCurrencies();
    }

    /// <summary>
    /// Init is attached to OnCreated, as the popup is there to be filled only once the menu has
    /// made it.
    /// </summary>
    private void OpenTextingParticipantsView() => uiContainer.Require<UIController>()
        .ShowMenu<TextingParticipantsView>(TextingParticipantsView.Address, MenuDisplayOptions.CreateOverlay(allowDuplicates: true))
        .OnCreated += view => view.Init(header.Title, TextingGroupInfo, PortraitProvider);
}
