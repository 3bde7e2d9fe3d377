namespace Vestrel.Engine;

/// <summary>The part of the event system that serves one kind of device; it is deaf while disabled.</summary>
public abstract class InputModule : Component;
