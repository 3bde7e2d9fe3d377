namespace Vestrel.Folivar.Story;

/// <summary>A rounded rectangle that leans to the right, by the same angle at any width.</summary>
internal sealed class SlantedPlate : Shape
{
    public SlantedPlate() => IsHitTarget = false;

    /// <summary>Sideways for each unit of height.</summary>
    public float Slant { get; init; }

    public override float Overhang => Slant * SceneObject.Height;

    protected override void Draw(in DrawContext context)
    {
        context.Canvas.Save();
        context.Canvas.Skew(-Slant, 0);
        base.Draw(context);
        context.Canvas.Restore();
    }
}
