/*
 * Picks the next step of a conversation by testing conditions in list order against the notes.
 * Decode fills the list; a shown run then goes through Execute and a silent one through
 * SilentExecute, and both leave their choice in NextId. InstructionSequence.After reads that id,
 * so one of them must run before the sequence moves on.
 */
namespace Vestrel.Story.Extensions;

/// <summary>Goes on with the first condition that holds, or else with the next entry of the file.</summary>
[Instruction("if_e")]
public sealed class IfInstruction : Instruction
{
    private static readonly GameLogger Logger = StoryLog.For<IfInstruction>();

    private List<BranchCondition> _conditions = [];

    public override bool Decode(IDecoder decoder)
    {
        var hasType = base.Decode(decoder);
        var hasConditions = decoder.Get("conditions", ref _conditions);
        if (!hasConditions)
        {
            Logger.LogError("The \"if\" instruction {0} has no list of conditions.", Id);
        }

        return hasType && hasConditions;
    }

    /// <summary>
    /// A forced note wins over the conditions: with "forced_option_7" set to "12", instruction 7
    /// goes on to 12 whatever its conditions say.
    /// </summary>
    public override void SilentExecute(IConversationContext context, bool isRetracing) =>
        NextId = context.NotesHandler.GetForcedNextId(Id) ?? FirstThatHolds(context)?.NextInstructionId ?? NoInstructionId;

    protected override void Execute(IConversationContext context)
    {
        var branch = FirstThatHolds(context);
        // Set before Finish, whose callback may at once ask what follows. Forced notes play no
        // part here.
        NextId = branch?.NextInstructionId ?? NoInstructionId;
        Finish();
        EventQueue.CallEvent(
            new IfExecutedEvent(this, Id, branch?.LValue, branch?.RValue, branch?.Operator, satisfied: branch is not null));
    }

    private BranchCondition? FirstThatHolds(IConversationContext context) =>
        _conditions.Find(condition => condition.ConditionsSatisfied(context.NotesHandler));

    /// <summary>Compares two numbers or two texts. A number and a text satisfy no operator.</summary>
    public sealed class BranchCondition : IDecodable
    {
        public int NextInstructionId { get; private set; }

        public string? LValue { get; private set; }

        public string? RValue { get; private set; }

        public string? Operator { get; private set; }

        public bool Decode(IDecoder coder)
        {
            var complete = true;
            NextInstructionId = coder.Read("next", NextInstructionId, ref complete);
            LValue = coder.Read("lval", LValue, ref complete);
            RValue = coder.Read("rval", RValue, ref complete);
            Operator = coder.Read("op", Operator, ref complete);
            return complete;
        }

        /// <summary>
        /// Both sides are expanded first. "10" &gt; "9" then holds as numbers, though as texts "10"
        /// sorts before "9". For two texts the sign of the ordinal comparison is set against 0:
        /// "apple" against "banana" is negative, so "&lt;" holds. A number against a text is false
        /// even for "!=".
        /// </summary>
        public bool ConditionsSatisfied(INotesHandler notes)
        {
            var left = notes.Expand(LValue);
            var right = notes.Expand(RValue);
            return (AsNumber(left), AsNumber(right)) switch
            {
                ({ } leftNumber, { } rightNumber) => Compare(leftNumber, rightNumber),
                (null, null) => Compare(string.CompareOrdinal(left, right), 0),
                _ => false,
            };
        }

        // The parser takes "Nan" and "Infinity" for numbers; in a story they are names.
        private static float? AsNumber(string? text) =>
            float.TryParse(text, CultureInfo.InvariantCulture, out var number) && text.Any(char.IsAsciiDigit) ? number : null;

        /// <summary>
        /// An unknown or missing operator is false for every pair, so the search moves on to the
        /// next condition.
        /// </summary>
        private bool Compare(float lvalue, float rvalue) => Operator switch
        {
            ">" => lvalue > rvalue,
            ">=" => lvalue >= rvalue,
            "<" => lvalue < rvalue,
            "<=" => lvalue <= rvalue,
            "=" or "==" => lvalue == rvalue,
            "!=" => lvalue != rvalue,
            _ => false,
        };
    }
}
