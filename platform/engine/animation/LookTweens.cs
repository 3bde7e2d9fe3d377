/*
 * Animates opacity, colour, image fill and material floats by handing Tweens.To a getter and a
 * setter of the property. The start value is read when the tween begins, not when the method is
 * called, and For lets Tweens find the tween by its component.
 */
namespace Vestrel.Engine;

/// <summary>Tweens of how a component looks, with the component as their target.</summary>
public static class LookTweens
{
    public static Tween TweenAlpha(this GraphicGroup group, float to, float seconds) =>
        Tweens.To(() => group.Alpha, alpha => group.Alpha = alpha, to, seconds).For(group);

    public static Tween TweenAlpha(this Drawable drawable, float to, float seconds) =>
        Tweens.To(() => drawable.Alpha, alpha => drawable.Alpha = alpha, to, seconds).For(drawable);

    public static Tween TweenColor(this Drawable drawable, Color to, float seconds) =>
        Tweens.To(() => drawable.Color, color => drawable.Color = color, to, seconds).For(drawable);

    public static Tween TweenFill(this Image image, float to, float seconds) =>
        Tweens.To(() => image.FillAmount, amount => image.FillAmount = amount, to, seconds).For(image);

    /// <summary>
    /// Two properties of one material can run side by side but share a target: killing by the
    /// material stops both.
    /// </summary>
    public static Tween TweenFloat(this Material material, string property, float to, float seconds) =>
        Tweens.To(() => material.GetFloat(property), value => material.SetFloat(property, value), to, seconds).For(material);
}
