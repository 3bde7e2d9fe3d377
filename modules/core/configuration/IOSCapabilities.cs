/*
 * Keeps the chosen capabilities as one set of bits, which the mutators change with bitwise
 * operators and the queries test with masks. The list, the names and the text are worked out from
 * those bits on each call. The string lists are set at construction and do not affect the bits.
 */
namespace Vestrel.Core;

/// <summary>The capabilities that a build for iOS switches on.</summary>
public sealed class IOSCapabilities
{
    public IOSCapabilityFlags EnabledCapabilities { get; private set; }

    public IReadOnlyList<string> AppGroups { get; init; } = [];

    public IReadOnlyList<string> AssociatedDomains { get; init; } = [];

    public IReadOnlyList<string> KeychainSharingGroups { get; init; } = [];

    /// <summary>
    /// True only if every asked bit is on: with 5 enabled, asking for 3 gives false here but true
    /// from AreAnyCapabilitiesEnabled, since bit 1 is shared. Asking for None gives true.
    /// </summary>
    public bool IsCapabilityEnabled(IOSCapabilityFlags flags) => EnabledCapabilities.HasFlag(flags);

    public bool AreAllCapabilitiesEnabled(IOSCapabilityFlags flags) => IsCapabilityEnabled(flags);

    public bool AreAnyCapabilitiesEnabled(IOSCapabilityFlags flags) => (EnabledCapabilities & flags) != IOSCapabilityFlags.None;

    public bool HasEnabledCapabilities() => EnabledCapabilities != IOSCapabilityFlags.None;

    public void EnableCapability(IOSCapabilityFlags flags) => EnabledCapabilities |= flags;

    public void DisableCapability(IOSCapabilityFlags flags) => EnabledCapabilities &= ~flags;

    public void ToggleCapability(IOSCapabilityFlags flags) => EnabledCapabilities ^= flags;

    public void SetCapabilities(IOSCapabilityFlags flags) => EnabledCapabilities = flags;

    /// <summary>
    /// None is filtered out by hand, since HasFlag is true for zero.
    /// </summary>
    public List<IOSCapabilityFlags> GetEnabledCapabilitiesList() =>
        [.. Enum.GetValues<IOSCapabilityFlags>().Where(flag => flag != IOSCapabilityFlags.None && IsCapabilityEnabled(flag))];

    public List<string> GetEnabledCapabilityNames() => GetEnabledCapabilitiesList().ConvertAll(flag => flag.ToString());

    public int GetEnabledCapabilitiesCount() => BitOperations.PopCount((uint)EnabledCapabilities);

    public override string ToString() => EnabledCapabilities.ToString();
}
