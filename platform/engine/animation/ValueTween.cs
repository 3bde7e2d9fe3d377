namespace Vestrel.Engine;

/// <summary>Moves one property away from the value it has when the tween begins.</summary>
internal sealed class ValueTween<T>(Func<T> get, Action<T> set, Func<T, float, T> valueAt, float seconds) : Tween
{
    private T _start = default!;

    public override float Duration { get; } = MathF.Max(seconds, 0);

    private protected override Ease DefaultEase => Ease.OutQuad;

    private protected override void ReadStart() => _start = get();

    private protected override void Show(float progress) => set(valueAt(_start, progress));
}
