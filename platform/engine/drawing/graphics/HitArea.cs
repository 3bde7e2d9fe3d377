namespace Vestrel.Engine;

/// <summary>A rectangle that the pointer can hit and that draws nothing.</summary>
public sealed class HitArea : Graphic
{
    internal override bool IsBlank => true;

    protected override void Draw(in DrawContext context)
    {
    }
}
