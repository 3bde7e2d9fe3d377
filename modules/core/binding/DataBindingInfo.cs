namespace Vestrel.Core;

/// <summary>A binding given as data. Each name is the declaring class's full name, a full stop and the member's name.</summary>
public sealed record DataBindingInfo(string SourceName, string TargetName, bool ShouldUpdateImmediately = true);
