/*
 * Shows the amount of one currency and keeps it current through a data binding. Init must come
 * first: it stores the profile and state, draws the label and binds to the state. OnDisable drops
 * the binding, and OnEnable restores it from the stored state.
 */
namespace Vestrel.Folivar.Currency;

/// <summary>The counter of one currency. All that it shows hangs from its first child, so that this can slide.</summary>
public class SingleCurrencyView(Label currencyAmountLabel, Image currencyIcon) : VyrnBehaviour
{
    public SceneObject CurrencyIcon => currencyIcon;

    public GraphicGroup CanvasGroup => SceneObject.GetOrAdd<GraphicGroup>();

    protected DataBindingHandler Bindings { get; } = new();

    protected CurrencyProfile? CurrencyProfile { get; private set; }

    protected SingleCurrencyState? State { get; private set; }

    public void Init(CurrencyProfile currencyProfile, SingleCurrencyState singleCurrencyState)
    {
        CurrencyProfile = currencyProfile;
        State = singleCurrencyState;
        SetAppearance();
        UpdateDataBinding(singleCurrencyState);
    }

    public void SetCurrencyLabel() => currencyAmountLabel.Text = State?.Amount.ToString(CultureInfo.InvariantCulture) ?? "";

    protected override void OnEnable()
    {
        // The view can be enabled before Init has given it a state, and then there is nothing to
        // bind yet.
        if (State is not null)
        {
            UpdateDataBinding(State);
        }
    }

    protected override void OnDisable() => Bindings.RemoveAllBindings();

    protected virtual void SetAppearance() => SetCurrencyLabel();

    protected virtual void UpdateDataBinding(SingleCurrencyState state)
    {
        // Init and OnEnable both come through here, so the old binding goes first and the label is
        // not bound twice.
        Bindings.RemoveAllBindings();
        Bindings.Bind(state, currency => currency.Amount, SetCurrencyLabel);
    }
}
