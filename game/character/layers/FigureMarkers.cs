namespace Vestrel.Folivar.Character;

/// <summary>Places on a figure that faces right, in units from its origin.</summary>
/// <param name="HeadTop">The height of the top of the head.</param>
/// <param name="Sticker">Where the centre of a sticker belongs.</param>
public sealed record FigureMarkers(Vector2 Face, Vector2 Mouth, float HeadTop, Vector2 Sticker)
{
    public static FigureMarkers Of(SkeletonType skeleton) => skeleton switch
    {
        SkeletonType.Female => new(new(0.1f, 12.7f), new(0.9f, 10.2f), 18, new(5.7f, 15.7f)),
        SkeletonType.Male => new(new(0.1f, 12.7f), new(0.9f, 10), 18.3f, new(5.7f, 15.7f)),
        SkeletonType.Girl => new(new(0, 3.8f), new(0.9f, 1.4f), 8.4f, new(6.2f, 8.2f)),
        SkeletonType.Boy => new(new(0, 3.8f), new(0.9f, 1.4f), 9.2f, new(5.7f, 7.5f)),
        SkeletonType.Fox => new(new(0.3f, 2), new(2.4f, -1.5f), 8.5f, new(7.3f, 5)),
        SkeletonType.Phone => new(new(0.1f, 6), new(0.4f, 5.5f), 13, new(6.5f, 14.5f)),
        _ => throw new ArgumentOutOfRangeException(nameof(skeleton)),
    };
}
