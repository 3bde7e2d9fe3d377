/*
 * Scripts small trees of probes through waking, frames, scene changes and shutdown, and compares
 * the order of their callbacks with an expected line of text. The probes share one diary, so the
 * order across objects shows as well as the order within one. Spawning and Step append to it, and
 * AssertDiary reads and empties it; tests that don't care about the setup clear it first.
 */
namespace Vestrel.Engine.Tests;

public sealed class LifecycleTests : EngineTest
{
    private readonly List<string> _diary = [];

    [Fact]
    public void A_template_wakes_when_it_is_whole_and_starts_a_frame_later()
    {
        var template = Template.Of(() =>
        {
            var inner = Probe("inner");
            var outer = Probe("outer").With(inner, Probe("hidden").Inactive());
            // No probe may wake while the builder is still putting the tree together.
            Assert.Empty(_diary);
            return outer;
        });

        var instance = template.Instantiate();
        Assert.Equal("outer(Clone)", instance.SceneObject.Name);
        AssertDiary("inner.wake inner.enable outer.wake outer.enable");

        Step();
        AssertDiary("inner.start outer.start inner.update outer.update");

        instance.SceneObject.Find("hidden")!.SetActive(true);
        AssertDiary("hidden.wake hidden.enable");
    }

    [Fact]
    public void Destroying_waits_for_the_end_of_the_frame_and_disables_first()
    {
        var child = Probe("child");
        var parent = Spawn(Probe("parent").With(child, Probe("asleep").Inactive()));
        Step();
        _diary.Clear();

        parent.SceneObject.Destroy();
        Assert.True(child.IsAlive());
        Step();

        // Destroy takes effect after this frame's updates, so both still update. The whole tree is
        // disabled before any of it is destroyed, and "asleep", which never woke, writes nothing.
        AssertDiary("child.update parent.update parent.disable child.disable parent.destroy child.destroy");
        Assert.False(child.IsAlive() || child.SceneObject.IsAlive());
        Assert.Empty(Scenes.Roots);
    }

    [Fact]
    public void A_new_scene_replaces_all_but_the_kept_and_wakes_whole_before_any_start()
    {
        Spawn(Probe("kept").KeptAcrossScenes());
        Spawn(Probe("old"));
        Step();
        _diary.Clear();

        Scenes.Open("Next", () => [Probe("a"), Probe("b")]);
        Step();

        // "kept" has no disable or wake here, and it updates only after the newcomers have
        // started.
        AssertDiary("old.disable old.destroy a.wake a.enable b.wake b.enable a.start b.start kept.update a.update b.update");
    }

    [Fact]
    public void A_failing_step_is_logged_and_the_frame_goes_on()
    {
        Spawn(new Probe("bad", _diary) { Updating = () => throw new InvalidOperationException("Broken") });
        Spawn(Probe("good"));
        Step();

        ExpectError("Broken");
        Assert.Contains("good.update", _diary);
    }

    [Fact]
    public void An_object_that_switches_itself_off_while_waking_is_never_enabled()
    {
        var shy = new SceneObject("shy");
        // The switch-off comes from inside OnWake, so no enable, disable, start or update may
        // follow.
        Spawn(shy.Add(new Probe("shy", _diary) { Waking = () => shy.SetActive(false) }));
        Step();

        AssertDiary("shy.wake");
    }

    [Fact]
    public void Closing_sends_pause_then_quit_and_only_then_destroys()
    {
        Spawn(Probe("a"));
        Spawn(Probe("b"));
        _diary.Clear();

        Runtime.Shutdown();

        // Both hear pause before either hears quit. Roots then go last spawned first, each
        // disabled and destroyed in turn.
        AssertDiary("a.pause b.pause a.quit b.quit b.disable b.destroy a.disable a.destroy");
    }

    [Fact]
    public void A_stretched_child_hears_once_of_its_parents_resizing()
    {
        var parent = Scenes.Add(new SceneObject("parent").Size(100).With(Probe("stretched").Fill(), Probe("fixed").Size(10)));

        parent.Width = 200;
        parent.Height = 300;
        Step();

        // Two changes to the parent before one Step give one entry; the child of fixed size gives
        // none.
        Assert.Equal(["stretched.rect"], _diary.Where(entry => entry.EndsWith("rect", StringComparison.Ordinal)));
    }

    private Probe Probe(string name) => new Probe(name, _diary).On(name);

    /// <summary>
    /// Emptying the diary makes the next assertion cover just what happened since this one.
    /// </summary>
    private void AssertDiary(string expected)
    {
        Assert.Equal(expected, string.Join(' ', _diary));
        _diary.Clear();
    }
}
