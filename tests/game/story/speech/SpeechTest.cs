/*
 * Prepares a stage on which lines and choices can be played: the base constructor sets up cast and
 * scene, and this one adds choice prices, a started story, a purse, the speech section and two
 * characters. Read then takes one line from its start to the tap that ends it, while Gems and
 * Shown let a test see what was paid and what stands on the screen.
 */
using Vestrel.Folivar.Currency;
using Vestrel.Folivar.Resources;
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

/// <summary>The stage with its bubbles, a woman at the left, a man at the right, and 20 gems in the purse.</summary>
public abstract class SpeechTest : StageTest
{
    protected SpeechTest()
    {
        // With 20 gems in the purse, a cheap choice (8) can be paid twice, leaving 4, but a dear
        // one (50) not at all.
        var prices = new StoryParameters();
        prices.Decode(new JsonDecoder("{choiceCostCategories:{cheap:{amount:8},dear:{amount:50},nothing:{amount:0}}}"));
        Shared.Profiles.ParametersContainer.Parameters![typeof(StoryParameters)] = prices;
        Narrative.StartStory(Story.StoryId, Story);
        Narrative.SetReadingStoryAndConversation(Story.StoryId, 1);
        Wallet.SetResource(CurrencyType.Gems.ToItem(20));
        SpeechSection.Build(Shared, Stage, Cast.Characters);
        Play("enter", $"'character': {Woman}, 'to': 1");
        Play("enter", $"'character': {Man}, 'to': 2");
    }

    protected NarrativeState Narrative => Shared.Narrative.NarrativeState;

    protected int Gems => Wallet.GetAmountForItem(CurrencyType.Gems.ToItem(1));

    protected List<string> Shown =>
        [.. Stage.Root.GetAllInChildren<Label>().Where(label => Renderer.IsVisible(label)).Select(label => label.ShownText)];

    private IResourceTransactionHandler Wallet => Shared.Resources.Require<ResourceController>().ResourceTransactionHandler;

    protected void TapPage()
    {
        EventQueue.CallEvent(new UserTappedEvent(this, Screen.Size / 2));
        Step(2);
    }

    /// <summary>Shows a line or a narration whole, and taps it away.</summary>
    protected void Read(string type, string keys)
    {
        // The line gets four seconds to show itself whole, because the single tap that follows has
        // to finish it.
        var line = Begin(type, keys);
        Run(4);
        TapPage();
        Assert.True(line.IsFinished);
    }
}
