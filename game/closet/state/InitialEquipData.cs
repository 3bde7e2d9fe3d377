namespace Vestrel.Folivar.Closet;

/// <summary>How a closet adjusts the look that it opens with.</summary>
/// <param name="UnequipUnavailableItems">Take off what is not on offer.</param>
/// <param name="SwappableSubCategories">Those that then get the first item on offer, rather than staying empty.</param>
public readonly record struct InitialEquipData(bool UnequipUnavailableItems, IReadOnlyCollection<string>? SwappableSubCategories);
