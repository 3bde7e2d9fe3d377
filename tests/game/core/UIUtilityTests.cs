/*
 * Checks helpers for the user interface on small scenes built in the tests: claims on the safe
 * area, one-sided scroll clamping, fading, switching off after an animation, and lookup by key.
 * Spawn puts a component into the scene, and Step or Run then moves time on so that it can act.
 */
using Vestrel.Folivar.Core;

namespace Vestrel.Folivar.Tests;

public sealed class UIUtilityTests : EngineTest
{
    [Fact]
    public void Claims_on_the_safe_area_add_up_and_each_change_is_announced()
    {
        var areas = new AreaRecorder();
        var handler = new SafeAreaHandler(areas);

        handler.AddSafeAreaModification(1, new Rect(0, 0, 0, 100));
        handler.AddSafeAreaModification(2, new Rect(0, 50, 0, 0));
        handler.RemoveSafeAreaModification(1);
        handler.RemoveSafeAreaModification(1);

        // The height of 100 lowers the top from 2256 to 2156. The y of 50 raises the bottom and
        // lowers the top by 50 each. Removing the first claim gives its 100 back, and removing it
        // again announces nothing.
        Assert.Equal([(0, 2156), (50, 2106), (50, 2206)], areas.Select(area => ((int)area.Bottom, (int)area.Top)));
    }

    [Fact]
    public void A_clamped_edge_holds_the_content_and_the_other_still_bounces()
    {
        var content = new SceneObject("Content").Place(Anchor.Top).Size(100, 500);
        var viewport = new SceneObject("Viewport").Size(100, 200).With(content);
        var scroll = viewport.Add(new ScrollView(viewport, content));
        Spawn(scroll.Add(new PartialClampScroll(scroll) { ClampTop = true }));

        // Content of 500 in a viewport of 200 can scroll from 0 to 300, so -80 lies beyond the
        // clamped top and is set back at once, with its speed cleared.
        content.AnchoredPosition = new Vector2(0, -80);
        Step();
        Assert.Equal((0f, 0f), (content.AnchoredPosition.Y, scroll.Velocity.Y));

        content.AnchoredPosition = new Vector2(0, 380);
        Step();
        // 380 is 80 past the other end, which is not clamped, so after one step the content may
        // still be beyond 300.
        Assert.InRange(content.AnchoredPosition.Y, 301, 380);
    }

    [Fact]
    public void A_tree_fades_as_one_and_with_nothing_to_fade_completes_at_once()
    {
        var (shown, hidden, group) = (new Image().On("Shown"), new Image().On("Hidden").Inactive(), new GraphicGroup().On("Card"));
        Spawn(group.With(shown, hidden));
        var completions = 0;

        Assert.Null(ObjectAlphaUtilities.FadeOnAllChildren(Scenes.Add(new SceneObject("Bare")), 0, 1, () => completions++));
        ObjectAlphaUtilities.FadeOnAllChildren(group, 0, 1, () => completions++);
        Run(1.1);

        // The hidden image keeps its full alpha because it is inactive. The two completions are
        // one from the bare object and one from the group.
        Assert.Equal((0f, 0f, 1f, 2), (group.Alpha, shown.Alpha, hidden.Alpha, completions));
    }

    [Fact]
    public void An_object_goes_off_when_its_end_state_is_left()
    {
        var animator = Spawn(new StateAnimator(
            new AnimatorState("Idle", new Clip()),
            new AnimatorState("Leave", new Clip().Lasting(1), Then: "Idle", Trigger: "leave") { Behaviour = new DeactivateOnEndState() }));

        animator.SetTrigger("leave");
        Run(0.5);
        Assert.True(animator.SceneObject.IsActive);

        // The state lasts 1, so by 1.5 the animator has moved on to Idle, and leaving the state
        // switches the object off.
        Run(1);
        Assert.False(animator.SceneObject.IsActive);
    }

    [Fact]
    public void An_object_can_be_found_by_its_key_only_while_it_is_on()
    {
        var container = new InteractiveSceneObjectContainer();
        var badge = Spawn(new InteractiveSceneObjectSubscriber(container, "Gems").On("GemsBadge"));
        // The first registration needs a step, whereas switching the object off and on takes
        // effect at once.
        Step();
        Assert.Same(badge.SceneObject, container.GetSceneObject("Gems"));

        badge.SceneObject.SetActive(false);
        Assert.Null(container.GetSceneObject("Gems"));

        badge.SceneObject.SetActive(true);
        Assert.Same(badge.SceneObject, container.GetSceneObject("Gems"));
    }

    private sealed class AreaRecorder : List<Rect>, ISafeAreaChangedEvent
    {
        /// <summary>
        /// Stores the area as it is at each announcement, so the list shows both how many there
        /// were and what each one said.
        /// </summary>
        public void OnSafeAreaChanged(SafeAreaHandler handler) => Add(handler.SafeArea);
    }
}
