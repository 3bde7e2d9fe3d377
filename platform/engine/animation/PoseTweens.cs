/*
 * Moves, turns and scales scene objects by wrapping their properties in getter and setter pairs
 * for Tweens. Plain changes go through Tweens.To, which blends towards a fixed end; the punch and
 * the Bezier flight give Tweens.Along a formula of their own. For ties the tweens to the object,
 * which is how KillTweens finds them. The start is read when a tween begins, so one appended to a
 * sequence starts from where the one before left the object.
 */
namespace Vestrel.Engine;

/// <summary>Tweens of where an object is, with the scene object as their target.</summary>
public static class PoseTweens
{
    /// <summary>
    /// Matches the member itself as target or id. Tweens from LookTweens are tied to a component,
    /// so a call on its scene object leaves them running.
    /// </summary>
    public static void KillTweens(this ISceneMember member, bool complete = false) => Tweens.Kill(member, complete);

    extension(SceneObject self)
    {
        public Tween TweenPosition(Vector3 to, float seconds) =>
            Tweens.To(() => self.Position, value => self.Position = value, to, seconds).For(self);

        // Takes Z afresh at each write, so a change of depth made meanwhile is kept.
        public Tween TweenPosition(Vector2 to, float seconds) =>
            Tweens.To(() => self.Position.XY, value => self.Position = value.WithZ(self.Position.Z), to, seconds).For(self);

        // Rereads the position at each write and replaces X alone, which lets a TweenX and a
        // TweenY with different times or easings run together on one object.
        public Tween TweenX(float to, float seconds) =>
            Tweens.To(() => self.Position.X, x => self.Position = self.Position with { X = x }, to, seconds).For(self);

        public Tween TweenY(float to, float seconds) =>
            Tweens.To(() => self.Position.Y, y => self.Position = self.Position with { Y = y }, to, seconds).For(self);

        public Tween TweenLocalPosition(Vector3 to, float seconds) =>
            Tweens.To(() => self.LocalPosition, value => self.LocalPosition = value, to, seconds).For(self);

        public Tween TweenLocalX(float to, float seconds) =>
            Tweens.To(() => self.LocalPosition.X, x => self.LocalPosition = self.LocalPosition with { X = x }, to, seconds).For(self);

        public Tween TweenLocalY(float to, float seconds) =>
            Tweens.To(() => self.LocalPosition.Y, y => self.LocalPosition = self.LocalPosition with { Y = y }, to, seconds).For(self);

        public Tween TweenAnchoredPosition(Vector2 to, float seconds) =>
            Tweens.To(() => self.AnchoredPosition, value => self.AnchoredPosition = value, to, seconds).For(self);

        public Tween TweenAnchoredX(float to, float seconds) =>
            Tweens.To(() => self.AnchoredPosition.X, x => self.AnchoredPosition = self.AnchoredPosition with { X = x }, to, seconds)
                .For(self);

        public Tween TweenAnchoredY(float to, float seconds) =>
            Tweens.To(() => self.AnchoredPosition.Y, y => self.AnchoredPosition = self.AnchoredPosition with { Y = y }, to, seconds)
                .For(self);

        public Tween TweenNudge(Vector2 to, float seconds) =>
            Tweens.To(() => self.Nudge, value => self.Nudge = value, to, seconds).For(self);

        public Tween TweenSizeDelta(Vector2 to, float seconds) =>
            Tweens.To(() => self.SizeDelta, value => self.SizeDelta = value, to, seconds).For(self);

        public Tween TweenScale(Vector2 to, float seconds) =>
            Tweens.To(() => self.LocalScale, value => self.LocalScale = value, to, seconds).For(self);

        public Tween TweenScale(float to, float seconds) => self.TweenScale(new Vector2(to), seconds);

        public Tween TweenScaleX(float to, float seconds) =>
            Tweens.To(() => self.LocalScale.X, x => self.LocalScale = self.LocalScale with { X = x }, to, seconds).For(self);

        public Tween TweenScaleY(float to, float seconds) =>
            Tweens.To(() => self.LocalScale.Y, y => self.LocalScale = self.LocalScale with { Y = y }, to, seconds).For(self);

        /// <summary>Turns through the whole difference in local degrees, which may be several turns.</summary>
        public Tween TweenRotation(float to, float seconds) =>
            Tweens.To(() => self.LocalRotation, value => self.LocalRotation = value, to, seconds).For(self);

        /// <summary>Kicks the scale by <paramref name="punch"/> and lets it swing back to where it was.</summary>
        /// <param name="vibrato">Swings a second.</param>
        /// <param name="elasticity">How far, from 0 to 1, a swing goes past the resting value.</param>
        public Tween PunchScale(Vector2 punch, float seconds, int vibrato = 10, float elasticity = 1) =>
            Tweens.Along(
                () => self.LocalScale,
                value => self.LocalScale = value,
                (start, t) => start + punch * Swing(t, vibrato * seconds, elasticity),
                seconds).Eased(Ease.Linear).For(self);

        /// <summary>Flies through the world along a cubic Bezier curve from where the object is.</summary>
        public Tween TweenBezier(Vector3 firstControl, Vector3 secondControl, Vector3 to, float seconds) =>
            Tweens.Along(
                () => self.Position,
                value => self.Position = value,
                (start, t) => Bezier(start, firstControl, secondControl, to, t),
                seconds).For(self);
    }

    /// <summary>
    /// Gives a fading sine wave that is 0 at both ends, so the scale lands where it started. Half a
    /// second at vibrato 10 makes 5 half waves: t = 0.1 yields 1 * 0.9 = 0.9, and t = 0.3 yields -1
    /// * 0.7 = -0.7. Even spacing needs linear progress, hence the Ease.Linear in PunchScale.
    /// </summary>
    private static float Swing(float t, float swings, float elasticity)
    {
        // Counts half waves, rounded down; the minimum of 2 gives even a very short punch one
        // swing out and one back.
        var wave = MathF.Sin(t * MathF.Max(2, MathF.Floor(swings)) * MathF.PI) * (1 - t);
        // Damps only the half waves opposite to the punch: elasticity 0.5 turns -0.7 into -0.35,
        // and 0 keeps the scale from passing its resting value.
        return wave < 0 ? wave * Maths.Clamp01(elasticity) : wave;
    }

    /// <summary>
    /// The weights add up to 1. At t = 0 only a counts and at t = 1 only d; at 0.5 they are 1/8,
    /// 3/8, 3/8 and 1/8.
    /// </summary>
    private static Vector3 Bezier(Vector3 a, Vector3 b, Vector3 c, Vector3 d, float t)
    {
        var u = 1 - t;
        return u * u * u * a + 3 * u * u * t * b + 3 * u * t * t * c + t * t * t * d;
    }
}
