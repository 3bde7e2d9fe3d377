/*
 * Decodes a line with its options and an optional timer, and hands them to the choice handler once
 * the texts are expanded. The base class waits for the selection, whose index picks the next
 * instruction and any points.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A character's line with up to three answers.</summary>
public sealed class ChoiceInstruction(IChoiceHandler choiceHandler, IStoryStatsHandler storyStatsHandler, IEventScheduler eventScheduler)
    : BaseChoiceInstruction(eventScheduler)
{
    private DialogueLine _line = new(CharacterProfile.PlayerId, "");
    private bool _hasText;
    private List<DialogChoiceOption> _options = [];
    private float? _timer;

    public override bool Decode(IDecoder decoder)
    {
        // The single & runs each read even after a failure; the character is only checked for
        // presence here.
        var complete = base.Decode(decoder) & decoder.Get("options", ref _options) & decoder.TryGet("character", out int _);
        _hasText = true;
        _line = DialogueLine.Decode(decoder, ref _hasText);
        _timer = decoder.TryGet("timer", out float timer) ? timer : null;
        return complete && _hasText;
    }

    public override void Interrupt()
    {
        base.Interrupt();
        choiceHandler.HideChoice();
    }

    protected override void Execute(IConversationContext context)
    {
        // Checked before the base class subscribes, so a skipped choice leaves no subscription
        // behind.
        if (_options.Count == 0)
        {
            SkipForLackOfOptions();
            return;
        }

        // Listens before the options appear, so no selection can be missed.
        base.Execute(context);
        foreach (var option in _options)
        {
            option.Text = context.NotesHandler.Expand(option.Text ?? "");
            option.FillText = context.NotesHandler.Expand(option.FillText ?? "");
        }

        _line = _line.Showable(_hasText, Id, context);
        // The stored line is now the showable one, so a repeated Execute takes it as having text.
        _hasText = true;
        choiceHandler.ShowChoice(_line, _options, _timer, ChoiceId);
    }

    protected override int GetNextInstruction(int selectedIndex) => _options[selectedIndex].Next;

    protected override void EndChoice(int selectedIndex)
    {
        base.EndChoice(selectedIndex);
        // Points are added after the base class has called Finish, and only for an option with
        // meter data.
        if (_options[selectedIndex].MeterData is { } meter)
        {
            storyStatsHandler.AddPointsForCurrentStory(meter.MeterType, meter.MeterId, meter.MeterPoints);
        }
    }
}
