namespace Vestrel.Folivar.Currency;

public enum CurrencyAnimationType
{
    Fade,
    SlideInFromTop,
}

/// <summary>Asks for counters under the requester's id. A counter stays for as long as anyone asks for it.</summary>
public sealed class ShowCurrencyEvent(object? sender, int uid, CurrencyAnimationType animationType, params CurrencyType[] types)
    : EventData(sender)
{
    public ShowCurrencyEvent(object? sender, int uid, params CurrencyType[] types)
        : this(sender, uid, CurrencyAnimationType.Fade, types)
    {
    }

    public int Uid { get; } = uid;

    public CurrencyAnimationType AnimationType { get; } = animationType;

    public IReadOnlyList<CurrencyType> CurrencyTypes { get; } = [.. types];

    /// <summary>
    /// Where the requester wants the counters to stand, in the HUD's own layer, until it withdraws; none leaves them in their bar.
    /// </summary>
    public SceneObject? Place { get; init; }
}

public sealed class ShowAllCurrenciesEvent(object? sender) : EventData(sender);

public sealed class HideCurrencyEvent(object? sender, int uid, params CurrencyType[] types) : EventData(sender)
{
    public int Uid { get; } = uid;

    public IReadOnlyList<CurrencyType> CurrencyTypes { get; } = [.. types];
}

public sealed class HideAllCurrenciesEvent(object? sender, int uid) : EventData(sender)
{
    public int Uid { get; } = uid;
}
