/*
 * Creates the call and frame controllers, takes the chat controller over from the speech section,
 * and adds the instructions that start and end each mode. Both instructions of a pair hold the
 * same controller, so an end acts on the mode its start opened. The three are returned together
 * for the controller of silent execution.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The three ways in which a conversation can leave the ordinary comic: a call, a chat and a framed passage.</summary>
public sealed record ModesSection(PhoneModeController Phone, TextingModeController Texting, FrameModeController Frames)
{
    public static ModesSection Build(
        SharedAssets shared, Stage stage, InterfaceRoot ui, ConversationCharactersController characters, SpeechSection speech)
    {
        var phone = stage.Add(new PhoneModeController(
            ui.Controller,
            speech.Cleaner,
            shared.Profiles,
            shared.ConversationMode,
            shared.ThemeColors,
            stage.Transitions,
            stage.Group("Call"),
            characters));
        var frames = stage.Add(new FrameModeController(shared.ConversationMode, speech.Cleaner, characters));
        // Not created here: the speech controller already holds this one, and a second would leave
        // spoken lines and the chat instructions working on different chats.
        var texting = speech.Texting;

        var kinds = stage.Instructions;
        kinds.Add("start_phone", state => new StartPhoneInstruction(phone, state));
        kinds.Add("end_phone", state => new EndPhoneInstruction(phone, state));
        kinds.Add("start_texting", state => new StartTextingInstruction(texting, state));
        kinds.Add("end_texting", state => new EndTextingInstruction(texting, state));
        kinds.Add("show_media", () => new ShowMediaInstruction(texting));
        kinds.Add("start_frames", state => new StartFrameInstruction(frames, state));
        kinds.Add("end_frames", state => new EndFrameInstruction(frames, state));
        return new ModesSection(phone, texting, frames);
    }
}
