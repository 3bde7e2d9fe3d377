namespace Vestrel.Folivar.Story;

public interface IPhoneModeHandler
{
    /// <summary>Calls back once the call is set up or has gone unanswered, or else when the player has declined it.</summary>
    void StartPhoneConversation(StartPhoneInstruction instruction, Action? onFinish, Action? onDecline);

    void StopPhoneConversation(Action? onFinish);
}
