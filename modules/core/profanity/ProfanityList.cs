namespace Vestrel.Core;

/// <summary>Forbidden words in lower case, separated by commas. Each is a pattern in which blanks are ignored.</summary>
public sealed record ProfanityList(string WordList);
