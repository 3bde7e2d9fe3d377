/*
 * Decodes a picture question, passes it to the handler that shows it, and turns the picked index
 * into the next instruction. The handler gets _options in the decoded order, and
 * GetNextInstruction looks the index up in that same list, so the order must not change in
 * between.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A question that is answered by picking a picture.</summary>
public sealed class VisualChoiceInstruction(IVisualChoiceHandler visualChoiceHandler, IEventScheduler eventScheduler)
    : BaseChoiceInstruction(eventScheduler)
{
    private string _text = "";
    private List<VisualChoiceOption> _options = [];
    private VisualChoiceType _choiceType;

    public override bool Decode(IDecoder decoder)
    {
        // The single & reads all three parts even when an earlier one fails.
        var complete = base.Decode(decoder) & decoder.Get("text", ref _text) & decoder.Get("options", ref _options);
        // Without a type the question stays an Item one, the enum's first value, and its options
        // are not checked against it.
        if (!decoder.TryGet("choiceType", out string? typeName))
        {
            return complete;
        }

        // One unsuitable option fails the question, such as one without a placeName under Place.
        return TryParseName(typeName, out _choiceType) && complete && _options.TrueForAll(option => option.Suits(_choiceType));
    }

    /// <summary>Only a type's name, in any case: a number would name no type that an author can read.</summary>
    private static bool TryParseName(string? typeName, out VisualChoiceType choiceType)
    {
        var name = Enum.GetNames<VisualChoiceType>().FirstOrDefault(known => known.Equals(typeName, StringComparison.OrdinalIgnoreCase));
        choiceType = name is null ? default : Enum.Parse<VisualChoiceType>(name);
        return name is not null;
    }

    public override void Interrupt()
    {
        base.Interrupt();
        visualChoiceHandler.HideVisualChoice();
    }

    protected override void Execute(IConversationContext context)
    {
        if (_options.Count == 0)
        {
            SkipForLackOfOptions();
            return;
        }

        base.Execute(context);
        _text = context.NotesHandler.Expand(_text);
        visualChoiceHandler.ShowVisualChoice(_text, _options, _choiceType, ChoiceId);
    }

    protected override int GetNextInstruction(int selectedIndex) => _options[selectedIndex].Next;
}
