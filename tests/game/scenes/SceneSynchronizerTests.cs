/*
 * Checks the order in which two combining synchronizers ask their members, and the answer they
 * give. Each Candidate adds its name to the shared _asked list before it replies, so the list
 * shows who was asked, refusals included.
 */
using Vestrel.Folivar.SceneLoading;

namespace Vestrel.Folivar.Tests;

public sealed class SceneSynchronizerTests
{
    private readonly List<string> _asked = [];

    [Theory]
    [InlineData("", false, "a b c")]
    [InlineData("b", true, "a b")]
    [InlineData("a b", true, "a")]
    public void Candidates_are_asked_in_order_until_one_opens_its_scene(string opening, bool opened, string asked)
    {
        // With a and b both willing, a opens its scene and b is not asked: the list holds just a.
        var composite = new CompositeSceneSynchronizer(Candidates(opening, "a", "b", "c"));

        Assert.Equal((opened, asked), (composite.CheckRequirementsAndOpenScene(), string.Join(' ', _asked)));
    }

    [Theory]
    [InlineData("", false, "main")]
    [InlineData("main", true, "main follower")]
    [InlineData("main follower", true, "main follower")]
    public void A_follower_has_its_turn_only_after_the_main_one_and_cannot_change_the_answer(string opening, bool opened, string asked)
    {
        var candidates = Candidates(opening, "main", "follower").ToArray();
        // With only main willing, the follower is asked and refuses, yet the answer stays true.
        var joined = new JoinedSceneSynchronizer(candidates[0], candidates[1]);

        Assert.Equal((opened, asked), (joined.CheckRequirementsAndOpenScene(), string.Join(' ', _asked)));
    }

    private IEnumerable<ISceneSynchronizer> Candidates(string opening, params string[] names) =>
        names.Select(name => new Candidate(name, opening.Split(' ').Contains(name), _asked));

    private sealed class Candidate(string name, bool opens, List<string> asked) : ISceneSynchronizer
    {
        public bool CheckRequirementsAndOpenScene()
        {
            asked.Add(name);
            return opens;
        }
    }
}
