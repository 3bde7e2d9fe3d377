/*
 * An option that stands for an item, and whose completeness depends on its ids instead of its
 * text.
 */
namespace Vestrel.Story.Extensions;

public sealed class ItemChoiceOption : ChoiceOption
{
    public bool AddToExtraItemStack { get; private set; }

    public int BoardId { get; private set; }

    public int ItemId { get; private set; }

    public override bool Decode(IDecoder coder)
    {
        // An item speaks for itself, so the text may be missing.
        base.Decode(coder);
        // Checks only that the entry exists; the base decode has already stored its value.
        var complete = coder.TryGet("next", out int _);
        AddToExtraItemStack = coder.Read("addToExtraItemStack", false);
        // The board id is required only together with the extra stack flag, and is otherwise 0.
        BoardId = AddToExtraItemStack ? coder.Read("boardId", 0, ref complete) : 0;
        ItemId = coder.Read("itemId", 0, ref complete);
        return complete;
    }
}
