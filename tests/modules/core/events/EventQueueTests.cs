/*
 * Checks event delivery through the static EventQueue, and the timers and pause callbacks of
 * EventScheduler. Handlers write into _heard, and the tests compare that list with the expected
 * order of calls. CallEventSync delivers before it returns, while CallEvent queues the event for
 * the drain that a Step runs. Bang derives from Knock and implements ILoud, so one event can reach
 * subscribers of several types.
 */
namespace Vestrel.Core.Tests;

public sealed class EventQueueTests : EngineTest
{
    private readonly List<string> _heard = [];

    private interface ILoud;

    [Fact]
    public void Types_are_served_in_the_order_first_subscribed_and_priority_orders_within_one()
    {
        // A lower priority number is served sooner, but only among subscribers of the same type.
        // Knock was subscribed first, so for a Bang its two handlers run, at -1 and 2, before the
        // Bang handler at -5.
        EventQueue.Subscribe(new EventSubscription<Knock>(Hear("base late"), priority: 2));
        EventQueue.Subscribe(new EventSubscription<Bang>(Hear("own"), priority: -5));
        EventQueue.Subscribe<ILoud>(Hear("interface"));
        EventQueue.Subscribe(new EventSubscription<Knock>(Hear("base early"), priority: -1));

        EventQueue.CallEventSync(new Bang());
        EventQueue.CallEventSync(new Knock());

        Assert.Equal(["base early", "base late", "own", "interface", "base early", "base late"], _heard);
    }

    [Fact]
    public void Sender_one_off_and_constraint_each_narrow_a_subscription()
    {
        var sender = new Version(1, 0);
        EventQueue.Subscribe(new EventSubscription<Knock>(Hear("sender"), sender));
        EventQueue.Subscribe(new EventSubscription<Knock>(Hear("once"), isOneOff: true));
        EventQueue.Subscribe(new EventSubscription<Knock>(Hear("loud")).SetConstraint<ILoud>());

        // This sender equals the subscribed one but is another object, and the sender handler
        // stays silent: senders are matched by reference. The one-off handler hears this event and
        // is gone before the next.
        EventQueue.CallEventSync(new Knock(new Version(1, 0)));
        EventQueue.CallEventSync(new Knock(sender));
        EventQueue.CallEventSync(new Bang());

        Assert.Equal(["once", "sender", "loud"], _heard);
    }

    [Fact]
    public void An_event_goes_to_those_subscribed_when_its_delivery_began()
    {
        var leaving = Hear("leaving");
        EventQueue.Subscribe<Knock>(_ =>
        {
            // A new subscription object around the same delegate is enough to unsubscribe. The
            // delegate has to be kept in a variable for this, because Hear returns a different one
            // on each call.
            EventQueue.Unsubscribe(new EventSubscription<Knock>(leaving));
            EventQueue.Subscribe<Knock>(Hear("joining"));
        });
        EventQueue.Subscribe<Knock>(leaving);

        EventQueue.CallEventSync(new Knock());
        EventQueue.CallEventSync(new Knock());

        Assert.Equal(["leaving", "joining"], _heard);
    }

    [Fact]
    public void A_drain_takes_in_what_handlers_queue_and_a_failure_leaves_the_rest_for_the_next_frame()
    {
        EventQueue.Subscribe<Knock>(knock =>
        {
            _heard.Add((string)knock.Sender!);
            switch (knock.Sender)
            {
                case "first":
                    EventQueue.CallEvent(new Knock("broken"));
                    EventQueue.CallEvent(new Knock("last"));
                    break;
                case "broken":
                    throw new InvalidOperationException("handler failed");
            }
        });
        EventQueue.CallEvent(new Knock("first"));
        EventQueue.CallEvent(new Knock("second"));

        // The drain runs first and second, then broken, which first had queued. Its exception ends
        // the drain with last still in the queue.
        Step();
        Assert.Equal(["first", "second", "broken"], _heard);
        ExpectError("handler failed");

        Step();
        Assert.Equal("last", _heard[^1]);
    }

    [Fact]
    public void An_event_queued_by_another_thread_during_a_drain_waits_for_the_drain_to_end()
    {
        Thread? worker = null;
        EventQueue.Subscribe<Knock>(knock =>
        {
            _heard.Add((string)knock.Sender!);
            if (knock.Sender is "main")
            {
                worker = new Thread(() => EventQueue.CallEvent(new Knock("worker")));
                worker.Start();
                // Join returning false means that the worker is still blocked in CallEvent. The
                // draining thread itself may queue, and its event is delivered in the same drain.
                Assert.False(worker.Join(TimeSpan.FromMilliseconds(200)), "The worker queued its event in the middle of the drain.");
                EventQueue.CallEvent(new Knock("handler"));
            }
        });

        EventQueue.CallEvent(new Knock("main"));
        Step();
        Assert.True(worker!.Join(TimeSpan.FromSeconds(5)));
        Assert.Equal(["main", "handler"], _heard);

        Step();
        Assert.Equal(["main", "handler", "worker"], _heard);
    }

    [Fact]
    public void A_worker_can_deliver_while_the_main_thread_subscribes()
    {
        const int Deliveries = 20_000;
        var heard = 0;
        // A plain increment will do, since the worker alone delivers and the count is read after
        // it has been awaited.
        EventQueue.Subscribe<Knock>(_ => heard++);

        var worker = Workers.Run(() => Enumerable.Range(0, Deliveries).ToList().ForEach(_ => EventQueue.CallEventSync(new Knock())));
        while (!Workers.WaitUntilIdle(TimeSpan.Zero))
        {
            // Each round changes the subscriber list of the very type that the worker is
            // delivering.
            EventQueue.Unsubscribe(EventQueue.Subscribe(new EventSubscription(typeof(Knock), _ => { })));
        }

        Await(worker);
        Assert.Equal(Deliveries, heard);
    }

    [Fact]
    public void A_scheduler_hears_nothing_while_off_and_keeps_subscriptions_but_not_timers()
    {
        var scheduler = Spawn(new EventScheduler());
        scheduler.Subscribe<Knock>(knock => _heard.Add((string)knock.Sender!));
        scheduler.ScheduleIn(() => _heard.Add("timer"), 1);

        scheduler.SceneObject.SetActive(false);
        EventQueue.CallEventSync(new Knock("while off"));
        scheduler.SceneObject.SetActive(true);
        EventQueue.CallEventSync(new Knock("on again"));
        // Runs past the one-second timer, which would be heard here if switching the object off
        // had not dropped it.
        Run(2);
        scheduler.SceneObject.DestroyNow();
        EventQueue.CallEventSync(new Knock("destroyed"));

        Assert.Equal(["on again"], _heard);
    }

    [Fact]
    public void Only_timers_on_the_game_clock_run_while_time_is_stopped()
    {
        TimeUtility.CurrentTimeServer = 1000;
        var scheduler = Spawn(new EventScheduler());
        FrameTime.Scale = 0;
        scheduler.ScheduleAt(() => _heard.Add("past"), 999);
        Assert.Equal(["past"], _heard);

        scheduler.ScheduleAt(() => _heard.Add("clock"), 1001);
        // Two entries are already heard when this starts to run, so the stop condition holds after
        // two repeats, at about 0.5 and 1.5 seconds of scaled time. The five seconds below leave
        // room for more if it failed to stop.
        scheduler.ScheduleRepeatableUntil(() => _heard.Add("repeat"), step: 1, () => _heard.Count == 4, delay: 0.5f);
        Run(2);
        Assert.Equal(["past", "clock"], _heard);

        FrameTime.Scale = 1;
        Run(5);
        Assert.Equal(["past", "clock", "repeat", "repeat"], _heard);
    }

    [Fact]
    public void A_pause_callback_counts_once_and_may_register_another()
    {
        var scheduler = Spawn(new EventScheduler());
        scheduler.SubscribeToApplicationPause(OnPause);
        scheduler.SubscribeToApplicationPause(OnPause);

        Runtime.SetPaused(true);

        Assert.Equal(["True"], _heard);

        void OnPause(bool paused)
        {
            _heard.Add(paused.ToString());
            // Registers while the callbacks are being called; the new one is not called for the
            // pause under way.
            scheduler.SubscribeToApplicationPause(_ => _heard.Add("later"));
        }
    }

    private Action<object> Hear(string name) => _ => _heard.Add(name);

    private class Knock(object? sender = null) : EventData(sender);

    private sealed class Bang : Knock, ILoud;
}
