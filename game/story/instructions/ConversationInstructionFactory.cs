namespace Vestrel.Folivar.Story;

/// <summary>
/// Makes an episode's instructions, wired to the scene. Each section of the scene adds the kinds that it carries out; the timers and
/// subscriptions of instructions live on this component.
/// </summary>
public sealed class ConversationInstructionFactory : EventScheduler, IInstructionFactory
{
    private readonly Dictionary<string, Func<Instruction>> _kinds = [];

    /// <summary>What the instructions made from now on record their silent runs in.</summary>
    public SilentExecutionState ForwardSilentExecutionState { get; set; } = new();

    public IReadOnlyCollection<string> TypeKeys => _kinds.Keys;

    public void Add(string type, Func<Instruction> create) => _kinds.Add(type, create);

    public void Add(string type, Func<SilentExecutionState, Instruction> create) => Add(type, () => create(ForwardSilentExecutionState));

    public Instruction CreateInstruction(string? type) =>
        type is not null && _kinds.TryGetValue(type, out var create) ? create() : new EmptyInstruction();

    public Instruction? CreateInstructionFromData(string? data) => this.CreateAndDecode(data);
}
