/*
 * Hands a fixed zoom level to the characters controller, animated in a normal run and without
 * animation in a silent one or an undo.
 */
namespace Vestrel.Folivar.Story;

/// <summary>Sets how close the speakers stand, from the next line on.</summary>
public abstract class ZoomInstruction(IConversationCharactersController charactersController, ZoomLevel level) : Instruction
{
    public override void SilentExecute(IConversationContext context, bool isRetracing) =>
        charactersController.SetZoomLevel(level, animateZoom: false);

    /// <summary>
    /// No earlier level is remembered: undoing ZoomedIn sets ZoomedOut, and the other way round.
    /// </summary>
    public override void Undo(IConversationContext context) =>
        charactersController.SetZoomLevel(level == ZoomLevel.ZoomedIn ? ZoomLevel.ZoomedOut : ZoomLevel.ZoomedIn, animateZoom: false);

    protected override void Execute(IConversationContext context)
    {
        charactersController.SetZoomLevel(level, animateZoom: true);
        // Nothing to wait for, since the level shows only with the next character.
        Finish();
    }
}

public sealed class ZoomInInstruction(IConversationCharactersController charactersController)
    : ZoomInstruction(charactersController, ZoomLevel.ZoomedIn);

public sealed class ZoomOutInstruction(IConversationCharactersController charactersController)
    : ZoomInstruction(charactersController, ZoomLevel.ZoomedOut);
