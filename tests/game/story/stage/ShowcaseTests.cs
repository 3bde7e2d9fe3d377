/*
 * Follows a showcased item from its start to its removal by taps or by a skip. The constructor
 * builds the section with a callback that sends a tap and one that counts cues, and Tap delivers
 * its event synchronously, so its effect can be checked without waiting for a queue.
 */
using Vestrel.Folivar.Story;

namespace Vestrel.Folivar.Tests;

public sealed class ShowcaseTests : StageTest
{
    private const string Key = "'item': 1, 'description': 'A brass key'";

    private int _cues;

    public ShowcaseTests() => ShowcaseSection.Build(Stage, this, _ => Tap(), () => _cues++);

    private static ItemShowcaseView? View => Scenes.Find<ItemShowcaseView>();

    [Fact]
    public void A_tap_does_nothing_before_the_entrance_completes_it_during_it_and_ends_the_showcase_after_it()
    {
        var showcase = Begin("showcase", Key);
        Tap();
        Tap();
        RunUntil(() => View is { HasEntranceBegun: true });

        // This tap only jumps to the end of the entrance: the item is at full size two steps
        // later, yet the showcase is still open after two seconds.
        Tap();
        Step(2);
        Assert.Equal(Vector2.One, View!.SceneObject.Find("Item")!.LocalScale);
        Run(2);
        Assert.Equal((false, 1), (showcase.IsFinished, _cues));

        Player.Tap("A brass key");
        RunUntil(() => showcase.IsFinished);
        Assert.Null(View);
    }

    [Theory]
    [InlineData(0.1)]
    [InlineData(0.5)]
    [InlineData(2)]
    public void A_skip_takes_the_item_away_and_leaves_nothing_listening(double afterSeconds)
    {
        var showcase = Begin("showcase", Key);
        Run(afterSeconds);

        showcase.PrepareFastForward(Context);
        Assert.Null(View);
        Tap();
        Tap();
        Run(3);

        Assert.Null(View);
        // A skip removes the view but does not mark the instruction as finished, and later taps
        // must not do so either.
        Assert.False(showcase.IsFinished);
    }

    private void Tap() => EventQueue.CallEventSync(new UserTappedEvent(this, showTap: false));
}
