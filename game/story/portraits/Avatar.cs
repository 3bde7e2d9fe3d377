/*
 * Switches a round portrait between a picture and a silhouette: setting Sprite shows one and hides
 * the other, and Build assembles the parts in the empty state.
 */
namespace Vestrel.Folivar.Story;

/// <summary>A round portrait. It shows a silhouette for as long as it has no picture.</summary>
public sealed class Avatar(Image picture, SceneObject silhouette) : Component
{
    public Sprite? Sprite
    {
        get => picture.Sprite;
        set
        {
            picture.Sprite = value;
            picture.SceneObject.SetActive(value is not null);
            silhouette.SetActive(value is null);
        }
    }

    public static Avatar Build(float size, float rim = 0)
    {
        // Starts inactive to match a null Sprite, as Build does not go through the setter.
        var picture = new Image { Radius = Metrics.Round, IsHitTarget = false }.On("Portrait").Fill(rim).Inactive();
        var silhouette = Kit.Glyph("user", size * 0.56f, Palette.LanternLip);
        var well = Kit.Fade("Well", Color.Hex(0xFFEBC2), Color.Hex(0xF8C873)).Fill(rim);
        well.IsEllipse = true;
        // Without a rim the disc is transparent and serves only to hold the parts.
        return Kit.Disc("Avatar", Palette.Paper.WithAlpha(rim > 0 ? 1 : 0), size)
            .With(well, silhouette, picture).Add(new Avatar(picture, silhouette));
    }
}
