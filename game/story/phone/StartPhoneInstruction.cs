namespace Vestrel.Folivar.Story;

public enum PhoneCallType
{
    Incoming,
    Outgoing,

    /// <summary>The scene cuts into a call that is under way.</summary>
    Joined,
}

/// <summary>"start_phone": rings or dials, and splits the screen between the player and the other party.</summary>
public sealed class StartPhoneInstruction(IPhoneModeHandler phoneModeHandler, SilentExecutionState forwardSilentExecutionState)
    : Instruction
{
    private const float DefaultPhoneDuration = 3;

    private int? _declineNextId;
    private List<PhoneCallParticipant> _participants = [];

    public PhoneCallType CallType { get; set; }

    public bool CanDecline => _declineNextId is not null;

    public bool Answered { get; private set; }

    public float DialDuration { get; private set; }

    public IReadOnlyList<PhoneCallParticipant> Participants => _participants;

    public override bool Decode(IDecoder decoder)
    {
        var complete = base.Decode(decoder);
        CallType = (PhoneCallType)decoder.Read("callType", (int)PhoneCallType.Incoming);
        _declineNextId = decoder.TryGet("declineNextId", out int declineNextId) ? declineNextId : null;
        Answered = decoder.Read("answered", true);
        DialDuration = decoder.Read("dialDuration", DefaultPhoneDuration);
        return complete & decoder.Get("participants", ref _participants);
    }

    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        if (Participants.Count < PhoneModeController.MinimumParticipantsCount || !Enum.IsDefined(CallType)
            || (isRetracing && WasDeclined(context)))
        {
            return;
        }

        // The ringing that the episode began before this has just been set again.
        if (CallType != PhoneCallType.Joined)
        {
            PhoneModeController.SilenceAmbience();
        }

        if (CallType != PhoneCallType.Outgoing || Answered)
        {
            forwardSilentExecutionState.ConversationMode = ConversationMode.Phone;
            forwardSilentExecutionState.SetPhoneCallParticipants(Participants);
        }
    }

    public override void Undo(IConversationContext context) => forwardSilentExecutionState.ConversationMode = ConversationMode.Speech;

    protected override void Execute(IConversationContext context) =>
        phoneModeHandler.StartPhoneConversation(this, Finish, CanDecline ? Decline : null);

    private void Decline()
    {
        NextId = _declineNextId ?? NextId;
        Finish();
    }

    // The last time counts, for a phone that rings again until it is picked up.
    private bool WasDeclined(IConversationContext context)
    {
        var completed = context.CompletedInstructionsIds;
        var next = completed.LastIndexOf(Id) + 1;
        return CallType == PhoneCallType.Incoming
            && _declineNextId == (next < completed.Count ? completed[next] : context.CurrentInstructionId);
    }
}
