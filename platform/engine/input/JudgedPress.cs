namespace Vestrel.Engine;

/// <summary>A press onto a control that decides: whether the control looked held as last drawn, and whether the press reached it.</summary>
public sealed record JudgedPress(Control Control, bool LookedHeld, bool Reached);
