/*
 * Names the kinds of instruction as constant strings, which serve as the lookup keys of the
 * instruction factory. A creator is registered there under a key, and the type read from an
 * episode's entry must equal that key for the creator to run. A key with no creator does not fail:
 * it yields an EmptyInstruction, which logs and finishes. A changed value therefore makes entries
 * that still carry the old text pass without their effect, and no error shows it.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The type keys of episode files.</summary>
public static class InstructionTypes
{
    /// <summary>
    /// Keys are matched by the dictionary's default string comparison, so case counts: "If" would
    /// not find "if". Two creators under one key make the factory's Add throw.
    /// </summary>
    public const string If = "if";
    public const string Note = "note";
    public const string Spawn = "spawn";
    public const string Checkpoint = "checkpoint";
    public const string DecisionPoint = "decision_point";
    public const string EndStory = "end_story";
    /// <summary>
    /// Its instruction finishes as soon as it executes, so the entry matters by its position.
    /// </summary>
    public const string StopSkipping = "stop_skipping";
    public const string StoryPointEvent = "story_point_event";
    public const string DebugFinishConversation = "debug_finish_conversation";
    public const string EndConversation = "end_conversation";
    /// <summary>
    /// Yields an EmptyInstruction even if no creator is registered for it, since that is the
    /// factory's fallback.
    /// </summary>
    public const string Empty = "empty";
    public const string DialogueLine = "dialogue_line";
    public const string Narration = "narration";
    public const string Choice = "choice";
    public const string VisualChoice = "visual_choice";
    public const string Enter = "enter";
    public const string Exit = "exit";
    public const string Scene = "scene";
    public const string MoveCamera = "move_camera";
    public const string StartZoomBackground = "start_zoom_background";
    public const string EndZoomBackground = "end_zoom_background";
    public const string StartFilter = "start_filter";
    public const string EndFilter = "end_filter";
    public const string StartParticles = "start_particles";
    public const string EndParticles = "end_particles";
    public const string ShowOverlay = "show_overlay";
    public const string ZoomIn = "zoom_in";
    public const string ZoomOut = "zoom_out";
    public const string StartFrames = "start_frames";
    public const string EndFrames = "end_frames";
    public const string StartPhone = "start_phone";
    public const string EndPhone = "end_phone";
    public const string StartTexting = "start_texting";
    public const string EndTexting = "end_texting";
    public const string ShowMedia = "show_media";
    public const string ShowHintBubble = "show_hint_bubble";
    public const string HideHintBubble = "hide_hint_bubble";
    public const string Showcase = "showcase";
    public const string MeterNote = "meter_note";
    public const string ShowMeter = "show_meter";
    public const string ShowPointsOverlay = "show_points_overlay";
    public const string HidePointsOverlay = "hide_points_overlay";
    public const string SoundEvent = "sound_event";
    public const string SoundState = "sound_state";
    public const string ChangeLook = "change_look";
    public const string SetLook = "set_look";
    public const string SetLastOutfit = "set_last_outfit";
    public const string Closet = "closet";
    public const string ChooseToSkipCloset = "choose_to_skip_closet";
}
