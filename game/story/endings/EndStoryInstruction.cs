/*
 * Reports an ending to the reading controller, when played as well as when skipped over, and
 * finishes without waiting for a tap.
 */
namespace Vestrel.Folivar.Story;

/// <summary>"end_story": records that the story has reached an ending. The episode goes on to its last instruction.</summary>
public sealed class EndStoryInstruction(StoryReadingController storyReadingController) : Instruction
{
    private int _endingId;
    private StoryEndingType _endingType;

    public override bool Decode(IDecoder decoder)
    {
        // A missing type counts as a checkpoint, whereas a missing "ending" makes Decode return
        // false.
        _endingType = (StoryEndingType)decoder.Read("endingType", (int)StoryEndingType.Checkpoint);
        return base.Decode(decoder) & decoder.Get("ending", ref _endingId);
    }

    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        // Retracing hands on the type alone, without the ending's id. A silent run that is not a
        // retrace reports the ending just as Execute does.
        if (isRetracing)
        {
            storyReadingController.RetraceEnding(_endingType);
        }
        else
        {
            storyReadingController.EndCurrentlyReadingStory(_endingId, _endingType);
        }
    }

    protected override void Execute(IConversationContext context)
    {
        storyReadingController.EndCurrentlyReadingStory(_endingId, _endingType);
        Finish();
    }
}
