namespace Vestrel.Folivar.Character;

/// <summary>Cuts a square portrait out of a figure's latest render.</summary>
/// <param name="avatarCenterPosition">A child of the figure at the centre of its face.</param>
public sealed class CharacterAvatarCreator(SceneObject avatarCenterPosition, BlendedTextureRenderer textureRenderer) : VyrnBehaviour
{
    public const int PortraitSize = 696;

    private const float HalfPortrait = 348.16f;

    /// <summary>None is needed while alpha is premultiplied: there is no fringe to mend.</summary>
    public Material? AlphaDilationMaterial { get; init; }

    public Texture GetCharacterAvatarTexture()
    {
        var face = (avatarCenterPosition.LocalPosition.XY / FigureCanvas.Units + Anchor.Center) * FigureCanvas.Pixels;
        var crop = new RectInt((int)(face.X - HalfPortrait), (int)(face.Y - HalfPortrait), PortraitSize, PortraitSize);
        return textureRenderer.RenderTexture.BlitToTexture2D(AlphaDilationMaterial, crop);
    }
}
