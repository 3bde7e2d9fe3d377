/*
 * Links requests for conversations to the handler that runs them. A request event opens the
 * location through the loader, whose callback then fetches a flow handler and runs the
 * conversation. The finish event clears the current state and, if automatic starting is on, sends
 * the follow-up conversation down the same path. The current id and the active handler are the
 * state that starting and finishing share.
 */
namespace Vestrel.Story.Extensions;

/// <summary>Starts a requested conversation once its location is open. It outlives scenes, and does nothing before Init.</summary>
public class ConversationActivator : EventScheduler
{
    private IConversationLocationLoader? _conversationLocationLoader;
    private IConversationHelper? _conversationHelper;
    private IConversationFlowHandlerProvider? _flowHandlerProvider;
    private int _currentConversationId = IConversationStatesHandler.NoConversationId;

    public bool AutoStartNextConversation { get; set; }

    protected ConversationFlowHandler? ActiveConversationFlowHandler { get; private set; }

    /// <summary>
    /// Subscribing happens here and not on waking, so that no request arrives before the
    /// collaborators are set.
    /// </summary>
    public virtual void Init(
        IConversationLocationLoader conversationLocationLoader,
        IConversationHelper conversationHelper,
        IConversationFlowHandlerProvider flowHandlerProvider)
    {
        _conversationLocationLoader = conversationLocationLoader;
        _conversationHelper = conversationHelper;
        _flowHandlerProvider = flowHandlerProvider;
        Subscribe<InitiateConversationEventData>(OnConversationInitiated);
        Subscribe<ConversationFinishedEvent>(finished => ConversationFinished(finished.ConversationId));
    }

    protected override void OnWake() => SceneObject.KeepAcrossScenes = true;

    protected virtual void OnConversationInitiated(InitiateConversationEventData request) =>
        OpenLocationAndStartConversation(request.ConversationId, request.FromBeginning);

    /// <summary>
    /// The conversation starts only from the loader's callback. Its task is not awaited there, as
    /// the callback is a plain action.
    /// </summary>
    protected virtual void OpenLocationAndStartConversation(int conversationId, bool fromBeginning) =>
        _conversationLocationLoader?.OpenConversationLocation(
            conversationId, () => StartConversation(conversationId, fromBeginning).Forget());

    protected virtual async Task StartConversation(int conversationId, bool fromBeginning)
    {
        // Set before the run, because ConversationFinished compares the finished id with it.
        _currentConversationId = conversationId;
        ActiveConversationFlowHandler = _flowHandlerProvider?.GetConversationFlowHandler();
        if (ActiveConversationFlowHandler is { } handler)
        {
            // Either starts the conversation over or leaves it to the handler's Run where to
            // begin.
            await (fromBeginning ? handler.RunFromBeginning(conversationId) : handler.Run(conversationId));
        }
    }

    protected virtual void ConversationFinished(int conversationId)
    {
        // Must be read before the reset below, which would make the comparison fail for the
        // conversation that has just ended. If 7 is current, only the end of 7 can lead to a
        // follow-up.
        var wasCurrent = conversationId == _currentConversationId;

        // Cleared first: a location that is already open starts the follow-up inside the call below.
        ActiveConversationFlowHandler = null;
        _currentConversationId = IConversationStatesHandler.NoConversationId;
        if (AutoStartNextConversation && wasCurrent && _conversationHelper is { } helper)
        {
            OpenLocationAndStartConversation(helper.GetFollowUpConversationId(conversationId), fromBeginning: true);
        }
    }
}
