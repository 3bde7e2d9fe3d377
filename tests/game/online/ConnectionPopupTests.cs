/*
 * Checks that a reconnect popup which is due but not yet visible is withdrawn when the session
 * returns or an update is demanded. The test first measures the steady number of frames between
 * popups, then sends the event one frame before the next would show. The connection status stays
 * Closed throughout, so after SessionActivated the popup has to come again.
 */
using Vestrel.Folivar.Online;
using Vestrel.Folivar.UIComponents;
using Vestrel.ZOLT;

namespace Vestrel.Folivar.Tests.Online;

public sealed class ConnectionPopupTests : GameTest
{
    private readonly ConnectionDataAccessor _connection = new();

    // From the frame in which it is made, before it has opened.
    private static bool IsShown => Scenes.Find<ConnectionStatusPopupView>() is { SceneObject.IsActiveInHierarchy: true };

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_popup_still_on_its_way_when_the_connection_returns_is_taken_away_and_comes_again_when_it_is_lost(bool mustUpdate)
    {
        AwaitScene();
        _connection.ConnectionData.CurrentSessionStatus = SessionStatus.Closed;
        Spawn(new ConnectionStatusPopupResponder(_connection, new Starter())
        {
            Title = "Lost",
            Message = "Try again.",
            ConfirmButtonText = "Retry",
        }).ScheduleReconnectPopup();

        // Each check finds the connection lost, and its popup appears in the frame after the check.
        FramesUntilShown();
        // The first wait is not used, as only waits counted from a Reconnect start at the same
        // point and can be compared.
        Reconnect();
        var frames = FramesUntilShown();
        Reconnect();
        Assert.Equal(frames, FramesUntilShown());
        Reconnect();

        Step(frames - 1);
        Assert.False(IsShown);
        EventQueue.CallEventSync(mustUpdate ? new GameMustUpdate(this) : new SessionActivated(this));
        Step(3);
        Assert.False(IsShown);

        if (!mustUpdate)
        {
            // A full round from check to check is frames + 1 steps. The 3 steps above and these
            // frames - 1 make frames + 2, one round plus the frame in which the popup appears.
            Assert.Equal(frames - 1, FramesUntilShown());
        }
    }

    /// <summary>
    /// Gives 0 if the popup is already visible, and fails after 1000 frames instead of waiting
    /// forever.
    /// </summary>
    private int FramesUntilShown()
    {
        var frames = 0;
        for (; !IsShown; frames++)
        {
            Assert.True(frames < 1000, "No popup came.");
            Step();
        }

        return frames;
    }

    private void Reconnect()
    {
        EventQueue.CallEventSync(new SessionActivated(this));
        Step();
        Assert.False(IsShown);
    }

    /// <summary>
    /// Does nothing on any call, so the responder cannot change the connection by itself and the
    /// test's events alone decide.
    /// </summary>
    private sealed class Starter : IZoltStarter
    {
        public void StartZolt()
        {
        }

        public void StartZolt(string userId, string deviceId)
        {
        }

        public void StopZolt()
        {
        }

        public void RestartZolt()
        {
        }
    }
}
