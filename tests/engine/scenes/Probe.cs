/*
 * Turns lifecycle callbacks into "name.step" entries in a list the test owns, so several probes
 * given the same list record their relative order.
 */
namespace Vestrel.Engine.Tests;

/// <summary>Writes each of its steps into a shared diary.</summary>
internal sealed class Probe(string name, List<string> diary) : Component
{
    public Action? Waking { get; init; }

    public Action? Updating { get; init; }

    protected override void OnWake() => Note("wake", Waking);

    protected override void OnEnable() => Note("enable");

    protected override void OnStart() => Note("start");

    protected override void OnUpdate() => Note("update", Updating);

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    protected override void OnRectChanged() => Note("rect");

    protected override void OnPause(bool paused) => Note(paused ? "pause" : "resume");

    protected override void OnQuit() => Note("quit");

    /// <summary>
    /// The entry is added before the callback runs, so a step that throws or switches its object
    /// off is still on record.
    /// </summary>
    private void Note(string step, Action? then = null)
    {
        diary.Add($"{name}.{step}");
        then?.Invoke();
    }
}
