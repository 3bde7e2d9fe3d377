/*
 * Reads how many points a meter holds at the moment it runs and stores them as text under a key in
 * the conversation's notes; undoing removes that key.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"meter_note": copies a meter's points into a note, for texts and conditions to use.</summary>
public sealed class MeterNoteInstruction(IStoryStatsHandler storyStatsHandler) : Instruction
{
    private string _key = "";
    private MeterData? _meterData;

    public override bool Decode(IDecoder decoder)
    {
        _meterData = MeterData.DecodeMeterData(decoder);
        // The single & evaluates each operand, so the key is read even when the base has failed.
        return base.Decode(decoder) & decoder.Get("key", ref _key) & _meterData is not null;
    }

    /// <summary>
    /// A retrace writes the note too, with the points as they stand then.
    /// </summary>
    public override void SilentExecute(IConversationContext context, bool isRetracing) => AddNote(context);

    public override void Undo(IConversationContext context) => context.NotesHandler.Remove(_key);

    protected override void Execute(IConversationContext context)
    {
        AddNote(context);
        Finish();
    }

    private void AddNote(IConversationContext context)
    {
        var points = _meterData is { } meter ? storyStatsHandler.GetPointsForCurrentStory(meter.MeterType, meter.MeterId) : 0;
        context.NotesHandler.Add(_key, points.ToString(CultureInfo.InvariantCulture), context.ConversationId, addNumbers: false);
    }
}
