namespace Vestrel.Engine;

/// <summary>Chained settings of a tween or a sequence. A callback replaces the earlier one of its kind.</summary>
public static class TweenSettings
{
    extension<T>(T tween) where T : Tween
    {
        public T Eased(Ease ease, float overshoot = Easing.UsualOvershoot) => Set(tween, () => tween.Shape = t => ease.Apply(t, overshoot));

        public T Eased(Curve curve) => Set(tween, () => tween.Shape = t => curve.At(t * curve.Length));

        public T After(float delaySeconds) => Set(tween, () => tween.Delay = MathF.Max(delaySeconds, 0));

        public T Looping(int times = Tween.Forever, LoopKind kind = LoopKind.Restart) =>
            Set(tween, () => (tween.Loops, tween.LoopKind) = (times < 0 ? Tween.Forever : Math.Max(times, 1), kind));

        public T InRealTime() => Set(tween, () => tween.UsesRealTime = true);

        /// <summary>Ties the tween to a target: it is found by it, and dies with it if it is a scene object or a component.</summary>
        public T For(object target) => Set(tween, () => tween.Target = target);

        public T WithId(object id) => Set(tween, () => tween.Id = id);

        public T OnBegin(Action? callback) => Set(tween, () => tween.Began = callback);

        public T OnUpdate(Action? callback) => Set(tween, () => tween.Updated = callback);

        public T OnLoopEnd(Action? callback) => Set(tween, () => tween.LoopEnded = callback);

        public T OnComplete(Action? callback) => Set(tween, () => tween.Completed = callback);

        /// <summary>Runs when the tween is killed, and after it has completed.</summary>
        public T OnKill(Action? callback) => Set(tween, () => tween.Killed = callback);
    }

    private static T Set<T>(T tween, Action change)
    {
        change();
        return tween;
    }
}
