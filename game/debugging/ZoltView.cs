/*
 * Shows the session and the user as lines of text and decides which of the Start and Stop buttons
 * can be pressed. OnWake binds the setters to the connection data and, if there is one, to the
 * current user. While the view is enabled, OnZoltUserSet builds the bindings anew, and OnDestroy
 * removes them. The labels and buttons come ready-made in Parts, so this class fills them but does
 * not lay them out.
 */
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Debugging;

/// <summary>A live view of the connection to the game server, and of its user.</summary>
internal sealed class ZoltView(ZoltUserAccessor zoltUserAccessor, ConnectionData connectionData, ZoltView.Parts parts) : MenuView
{
    private readonly DataBindingHandler _dataBindingHandler = new();

    protected override void OnWake()
    {
        base.OnWake();
        AddDataBinding();
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        // Paired with the removal in OnDisable. A handler left behind would keep a closed view
        // reachable from the accessor, and a second enable would add it twice.
        zoltUserAccessor.OnZoltUserSet += OnUserIdentificationDataSet;
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        zoltUserAccessor.OnZoltUserSet -= OnUserIdentificationDataSet;
    }

    protected override void OnDestroy()
    {
        RemoveDataBinding();
        base.OnDestroy();
    }

    private void OnUserIdentificationDataSet() => AddDataBinding();

    private void RemoveDataBinding() => _dataBindingHandler.RemoveAllBindings();

    private void AddDataBinding()
    {
        // The user bindings point at one particular user object. Clearing all of them first stops
        // an earlier user from writing to the labels and keeps the connection bindings from
        // doubling.
        RemoveDataBinding();
        _dataBindingHandler.Bind(connectionData, data => data.SessionIdentifier, SetSessionId);
        _dataBindingHandler.Bind(connectionData, data => data.CurrentSessionStatus, SetConnectionStatus);
        _dataBindingHandler.Bind(connectionData, data => data.CurrentSessionStatus, SetSessionState);
        _dataBindingHandler.Bind(connectionData, data => data.LastServerResponseTimestamp, SetLastResponse);
        _dataBindingHandler.Bind(connectionData, data => data.CurrentSessionStatus, UpdateButtons);
        // Without a user the three identity lines stay unbound until a later call finds one.
        if (zoltUserAccessor.ZoltUser is { } current)
        {
            _dataBindingHandler.Bind(current, user => user.ZoltUsername, SetZoltId);
            _dataBindingHandler.Bind(current, user => user.UserId, SetLoggedInUser);
            _dataBindingHandler.Bind(current, user => user.DeviceId, SetDeviceId);
        }
    }

    /// <summary>
    /// Any status other than Active reads "Disconnected", while SetSessionState shows the exact
    /// status beside it.
    /// </summary>
    private void SetConnectionStatus(SessionStatus status) =>
        parts.ConnectionStatus.Text = "Connection status: " + (status == SessionStatus.Active ? "Connected" : "Disconnected");

    private void SetSessionState(SessionStatus status) => parts.SessionState.Text = "Session state: " + status;

    private void SetLoggedInUser(string userId) => parts.LoggedInUser.Text = "User identifier: " + userId;

    private void SetZoltId(string? username) => parts.ZoltId.Text = "Zolt Id:" + username;

    private void SetDeviceId(string deviceId) => parts.DeviceId.Text = "Device Id: " + deviceId;

    private void SetSessionId(string? sessionId) => parts.SessionId.Text = "Session Id : " + sessionId;

    /// <summary>
    /// The timestamp counts seconds from the Unix epoch in UTC. The cast drops the fraction, so
    /// 90.7 shows as one minute and thirty seconds past midnight.
    /// </summary>
    private void SetLastResponse(double timestamp) =>
        parts.LastResponse.Text = "Last response time: " + DateTime.UnixEpoch.AddSeconds((long)timestamp).ToString(Device.Culture);

    /// <summary>
    /// Exactly one button can be pressed: Start when the session is Closed, Stop in every other
    /// status.
    /// </summary>
    private void UpdateButtons(SessionStatus status) =>
        (parts.Start.Interactable, parts.Stop.Interactable) = (status == SessionStatus.Closed, status != SessionStatus.Closed);

    public sealed record Parts(
        Label ConnectionStatus,
        Label SessionState,
        Label SessionId,
        Label LastResponse,
        Label LoggedInUser,
        Label ZoltId,
        Label DeviceId,
        Button Start,
        Button Stop);
}
