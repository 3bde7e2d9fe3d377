namespace Vestrel.Engine;

/// <summary>A language of the content: its code, such as "en", and what its speakers call it.</summary>
public sealed record Locale(string Code, string DisplayName);
