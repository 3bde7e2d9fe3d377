namespace Vestrel.Localization;

public sealed class RequestLocaleChange(object? sender, string newLocale) : EventData(sender)
{
    public string NewLocale { get; } = newLocale;
}

/// <summary>Raised when a switch of language has taken effect, with the code that was asked for.</summary>
public sealed class LocaleChanged(object? sender, string newLocale) : EventData(sender)
{
    public string NewLocale { get; } = newLocale;
}
