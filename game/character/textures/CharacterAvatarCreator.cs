namespace Vestrel.Folivar.Character;

/// <summary>Cuts a square portrait out of a figure's latest render.</summary>
/// <param name="avatarCenterPosition">A child of the figure at the centre of its face.</param>
public sealed class CharacterAvatarCreator(SceneObject avatarCenterPosition, BlendedTextureRenderer textureRenderer) : VyrnBehaviour
{
    public const int PortraitSize = 696;

    private const float HalfPortrait = 348.16f;

    /// <summary>None is needed while alpha is premultiplied: there is no fringe to mend.</summary>
    public Material? AlphaDilationMaterial { get; init; }

    /// <summary>Always <see cref="PortraitSize"/> pixels square, whatever the detail that the figure is rendered with.</summary>
    public Texture GetCharacterAvatarTexture()
    {
        var render = textureRenderer.RenderTexture;
        var detail = render.Width / FigureCanvas.Pixels.X;
        var face = (avatarCenterPosition.LocalPosition.XY / FigureCanvas.Units + Anchor.Center) * render.Size;
        var (half, side) = (HalfPortrait * detail, (int)MathF.Round(PortraitSize * detail));
        var portrait = render.BlitToTexture2D(AlphaDilationMaterial, new RectInt((int)(face.X - half), (int)(face.Y - half), side, side));
        if (side == PortraitSize)
        {
            return portrait;
        }

        using (portrait)
        {
            return portrait.Resized(PortraitSize, PortraitSize);
        }
    }
}
