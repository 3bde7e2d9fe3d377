namespace Vestrel.Folivar.Story;

/// <summary>Announces that a named point of the story has been passed, silently or not.</summary>
public sealed class StoryPointEventInstruction : Instruction
{
    private string _pointName = "";

    public override bool Decode(IDecoder decoder) => base.Decode(decoder) & decoder.Get("name", ref _pointName);

    public override void SilentExecute(IConversationContext context, bool isRetracing) => Announce();

    protected override void Execute(IConversationContext context)
    {
        Announce();
        Finish();
    }

    private void Announce() => EventQueue.CallEvent(new StoryPointEvent(this, _pointName));
}
