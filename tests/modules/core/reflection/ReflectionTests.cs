/*
 * Checks the helpers that lead from types and names to live objects: assembly scans, creation by
 * class name, the choice of a generic method, event links and type switches. The tests share no
 * state and call the helpers directly, without the EngineTest base. Much of what they pin down is
 * refusal: a foreign, malformed or unmatched name or type must end in null, a default or a
 * definite exception.
 */
namespace Vestrel.Core.Tests;

public sealed class ReflectionTests
{
    [Fact]
    public void Scans_find_the_concrete_classes_of_the_game_and_not_those_of_tests()
    {
        var invokers = AssemblyUtility.GetAllInterfaceImplementations<ITaskInvokerPlugin>();

        Assert.Contains(typeof(LinuxTaskInvoker), invokers);
        Assert.DoesNotContain(typeof(PassiveTaskInvoker), invokers);
        Assert.Contains(typeof(SetTouchEnabledEvent), EventDataTypeCache.EventDataTypes);
        Assert.Contains(typeof(ZOLT.SessionActivated), EventDataTypeCache.EventDataTypes);
        // This assembly declares events of its own, such as LevelledUp, so a scan that took it in
        // would list them among the game's events.
        Assert.DoesNotContain(EventDataTypeCache.EventDataTypes, type => type.Assembly == GetType().Assembly);
    }

    [Theory]
    [InlineData("Vestrel.Core.Requirement", true)]
    [InlineData("Vestrel.Core.BaseGameConfig", false)]  // needs arguments
    [InlineData("System.Text.StringBuilder", false)]    // not ours
    [InlineData("Vestrel.Core.Requirement[[", false)]
    public void Data_can_name_only_our_own_classes(string className, bool created) =>
        Assert.Equal(created, InstanceFactory.CreateInstance(className) is not null);

    [Fact]
    public void A_generic_method_is_chosen_by_its_number_of_type_arguments()
    {
        // Tuple.Create has overloads for one to eight type parameters, so the two types given here
        // pick the pair. It is static, hence the null target in Invoke.
        var create = ReflectionUtility.GetGenericMethod(typeof(Tuple), nameof(Tuple.Create), typeof(int), typeof(string));

        Assert.Equal(Tuple.Create(1, "a"), create.Invoke(null, [1, "a"]));
        Assert.Throws<MissingMethodException>(() => ReflectionUtility.GetGenericMethod(typeof(Tuple), "Missing", typeof(int)));
    }

    [Fact]
    public void A_named_event_is_connected_to_a_named_method_and_parted_from_it()
    {
        var link = EventDelegateCache.Create<AnimationEventListener, List<int>>("OnIntEventTriggered", "Add")!;
        var (listener, heard) = (new AnimationEventListener(), new List<int>());

        // The link holds no objects from its creation; the pair is handed to both calls, and the 2
        // triggered after the parting must not reach the list.
        link.SubscribeToEvent(listener, heard);
        listener.TriggerIntEvent(1);
        link.UnsubscribeToEvent(listener, heard);
        listener.TriggerIntEvent(2);

        Assert.Equal([1], heard);
    }

    [Fact]
    public void A_type_switch_answers_only_for_the_exact_class_it_was_given()
    {
        var heard = new List<string>();
        var actions = new TypeSwitch().Case<string>(text => heard.Add("text " + text)).Case<Exception>(_ => heard.Add("exception"));
        var answers = new ReturnTypeSwitch<int>().Case<string>(text => text.Length).Case<Exception>(_ => -1);

        foreach (var subject in new object?[] { "abc", new Exception(), new InvalidOperationException(), 5, null })
        {
            actions.Switch(subject);
        }

        Assert.Equal(["text abc", "exception"], heard);
        // The derived exception, 5 and null match no case and give 0, the default of int. A test
        // with "is" would have sent the derived exception to -1.
        Assert.Equal([3, -1, 0, 0, 0], new object?[] { "abc", new Exception(), new InvalidOperationException(), 5, null }.Select(answers.Switch));
        Assert.Throws<ArgumentException>(() => answers.Case<string>(_ => 0));
    }
}
