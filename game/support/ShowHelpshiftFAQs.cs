namespace Vestrel.Folivar.Support;

/// <summary>Asks for the help pages of customer support.</summary>
public sealed class ShowHelpshiftFAQs(object? sender) : EventData(sender);
