/*
 * Sends gains, spending and direct settings of one currency through Store, which writes the state
 * and then calls CurrencyUpdatedEvent. Subclasses override the virtual methods to add work after a
 * change, as the refilling handler does.
 */
namespace Vestrel.Folivar.Currency;

/// <summary>Changes the amount of one currency, and announces every change.</summary>
public class SingleCurrencyHandler(CurrencyType type, SingleCurrencyState state)
{
    protected CurrencyType Type { get; } = type;

    protected SingleCurrencyState State { get; } = state;

    public virtual void Start()
    {
    }

    /// <summary>
    /// Added as long, so the sum cannot wrap: 2,000,000,000 + 500,000,000 reaches Store as
    /// 2,500,000,000 and is kept as 2,147,483,647.
    /// </summary>
    public virtual void IncreaseAmount(int amountToAdd) => Store((long)State.Amount + amountToAdd);

    public virtual bool TryDecreaseAmount(int amountToDeduct)
    {
        if (!CanDecreaseAmount(amountToDeduct))
        {
            return false;
        }

        Store((long)State.Amount - amountToDeduct);
        return true;
    }

    public virtual void SetAmount(int amount) => Store(amount);

    public bool CanDecreaseAmount(int amountToDeduct) => State.Amount >= amountToDeduct;

    public int GetAmount() => State.Amount;

    protected void Store(long amount)
    {
        State.Amount = int.CreateSaturating(amount);
        // Sent after the write and read back from the state, so listeners get the clamped amount.
        EventQueue.CallEvent(new CurrencyUpdatedEvent(this, State.Amount, Type));
    }
}
