/*
 * Checks how changes in a bindable model reach their targets, through bindings made in code, by
 * name, on a template or from configuration. Purse is the source: its setters go through
 * SetProperty, which raises PropertyChanged when a value really changes. Counter is the target and
 * records what it is given, so the order and length of Shown tell when a binding pushed and when
 * it had ended.
 */
namespace Vestrel.Core.Tests;

public sealed class DataBindingTests : EngineTest
{
    private readonly Purse _purse = new() { Amount = 5 };
    private readonly Counter _counter = new();
    private readonly DataBindingHandler _bindings = new();

    [Fact]
    public void A_model_passes_on_the_changes_of_the_child_it_holds_now()
    {
        var (first, second) = (new Purse(), new Purse());
        List<string?> changed = [];
        // Set before the handler is attached, so this assignment is not among the recorded
        // changes.
        _purse.Inner = first;
        _purse.PropertyChanged += (_, change) => changed.Add(change.PropertyName);

        // Amount is already 5, so nothing is raised. The three entries come from first.Amount = 1,
        // the swap to second and second.Amount = 1; the change to the released first is not passed
        // on.
        _purse.Amount = 5;
        first.Amount = 1;
        _purse.Inner = second;
        first.Amount = 2;
        second.Amount = 1;

        Assert.Equal(["Inner", "Inner", "Inner"], changed);
    }

    [Fact]
    public void A_binding_pushes_once_for_each_change_until_its_target_is_removed()
    {
        List<int> other = [];
        _bindings.Bind(_purse, purse => purse.Amount, _counter.ShowNumber);
        // Names the same source property and target method as the binding above, so it is refused
        // with a warning; otherwise the counter would show each amount twice.
        _bindings.AddMethodBinding(_purse, "Amount", _counter, "ShowNumber", updateImmediately: true);
        ExpectWarning("Attempted to add an already existing data binding, source: ");
        _bindings.Bind(_purse, purse => purse.Amount, other.Add, updateImmediately: false);

        _purse.Amount = 6;
        // A change to another property of the same source must not push Amount again.
        _purse.Inner = new Purse();
        _bindings.RemoveBindingsForTarget(_counter);
        _purse.Amount = 7;

        Assert.Equal([5, 6], _counter.Shown);
        // This target skipped the immediate push of 5, and it outlives the removal because that
        // concerned the counter alone.
        Assert.Equal([6, 7], other);
    }

    [Fact]
    public void A_binding_by_name_converts_the_value_and_reports_a_wrong_name()
    {
        _bindings.AddPropertyBinding(_purse, "Amount", _counter, "Text", updateImmediately: true);
        // The list of strings has to be converted, since ShowAll takes a list of objects.
        _bindings.AddMethodBinding(_purse, "Coins", _counter, "ShowAll", updateImmediately: true);
        // Names are case-sensitive: "amount" finds no property, so an error is logged and
        // ShowNumber is not called.
        _bindings.AddMethodBinding(_purse, "amount", _counter, "ShowNumber", updateImmediately: true);

        Assert.Equal("5", _counter.Text);
        Assert.Equal(["gold", "tin"], _counter.Shown);
        ExpectError("Failed to create data binding link for invalid property and/or method, source: ");
    }

    [Fact]
    public void A_template_binding_lasts_from_waking_to_destruction()
    {
        _counter.On("Counter").Bound(_purse, purse => purse.Amount, (counter, amount) => counter.ShowNumber(amount));
        // Changed before the object wakes, so 6 is the first value pushed; the original 5 does not
        // appear.
        _purse.Amount = 6;
        Spawn(_counter);
        _purse.Amount = 7;
        _counter.SceneObject.DestroyNow();
        _purse.Amount = 8;

        Assert.Equal([6, 7], _counter.Shown);
    }

    [Fact]
    public void A_configured_binding_finds_its_source_in_an_accessor_loaded_by_address()
    {
        Catalogue.AddObject("Purse", new PurseAccessor(_purse));
        var controller = Spawn(new DataBindingController { DataAccessorsAddresses = ["Purse"] });
        var binding = Spawn(_counter).Add(new DataBinding(controller)
        {
            MethodBindings = [new($"{typeof(Purse)}.Amount", $"{typeof(Counter)}.ShowNumber"), new("Nothing.Here", "Nor.Here")],
        });

        // Gives the accessor time to load and the binding time to connect, which pushes the
        // initial 5.
        Step(2);
        _purse.Amount = 6;
        binding.RemoveComponent();
        Step();
        _purse.Amount = 7;

        Assert.Equal([5, 6], _counter.Shown);
    }

    private sealed class Purse : BindableData
    {
        public int Amount { get; set => SetProperty(ref field, value); }

        public Purse? Inner { get; set => SetProperty(ref field, value); }

        public List<string> Coins { get; } = ["gold", "tin"];
    }

    private sealed class PurseAccessor(Purse purse) : BindableSerializableDataAccessor
    {
        public override BindableData Data => purse;

        /// <summary>
        /// Binding needs Data alone here; reading State would make the test fail.
        /// </summary>
        public override IMultiSerializable State => throw new NotSupportedException();
    }

    private sealed class Counter : Component
    {
        public List<object> Shown { get; } = [];

        public string Text { get; set; } = "";

        public void ShowNumber(int number) => Shown.Add(number);

        public void ShowAll(List<object> items) => Shown.AddRange(items);
    }
}
