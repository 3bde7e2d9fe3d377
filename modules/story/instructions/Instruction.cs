namespace Vestrel.Story;

public delegate void InstructionFinishedCallback(Instruction instruction);

/// <summary>One entry of a conversation file. An instance serves one step: it is made anew to run, to pass silently and to undo.</summary>
public abstract class Instruction : IDecodable
{
    public const int NoInstructionId = -1;

    private InstructionFinishedCallback? _onFinished;

    public int Id { get; protected set; }

    /// <summary>The instruction that follows; <see cref="NoInstructionId"/> stands for the next entry of the file.</summary>
    public virtual int NextId { get; protected set; } = NoInstructionId;

    public string? InstructionType { get; private set; }

    public bool IsFinished { get; private set; }

    public bool IsInterrupted { get; protected set; }

    protected IConversationReader? ConversationReader { get; private set; }

    /// <summary>Every kind calls this first, and then reads its own keys.</summary>
    public virtual bool Decode(IDecoder decoder)
    {
        var hasType = decoder.TryGet("type", out string? type);
        InstructionType = type;
        Id = decoder.Read("id", 0);
        NextId = decoder.Read("next", NoInstructionId);
        return hasType;
    }

    /// <summary>Has the instruction's effect without showing anything, and chooses its branch. It never finishes.</summary>
    /// <param name="isRetracing">The instruction completed in an earlier run, so whatever it saves is saved already.</param>
    public virtual void SilentExecute(IConversationContext context, bool isRetracing)
    {
    }

    public virtual void Undo(IConversationContext context)
    {
    }

    /// <summary>A kind that waits for something calls this first, then stops listening and hides what it shows.</summary>
    public virtual void Interrupt() => IsInterrupted |= !IsFinished;

    public void Start(IConversationContext context, InstructionFinishedCallback? onFinished)
    {
        IsFinished = false;
        _onFinished = onFinished;
        Execute(context);
    }

    public void PrepareRewind(IConversationContext context)
    {
        Interrupt();
        Undo(context);
        IsInterrupted = false;
    }

    public void PrepareFastForward(IConversationContext context)
    {
        Interrupt();
        SilentExecute(context, isRetracing: false);
        IsInterrupted = false;
    }

    public void SetConversationReader(IConversationReader reader) => ConversationReader = reader;

    /// <summary>Presents the instruction and calls <see cref="Finish"/>, at once or later. A branch sets its next id before that.</summary>
    protected abstract void Execute(IConversationContext context);

    protected void Finish()
    {
        if (!IsInterrupted)
        {
            IsFinished = true;
            _onFinished?.Invoke(this);
        }
    }
}
