namespace Vestrel.Engine;

/// <summary>Keeps its object as wide or as high as its text, picture or group needs. It grows away from its pivot.</summary>
public sealed class ContentFitter : LayoutComponent
{
    public bool FitsWidth { get; set => Change(ref field, value); }

    public bool FitsHeight { get; set => Change(ref field, value); }

    internal bool Fits(Axis axis) => axis == Axis.Horizontal ? FitsWidth : FitsHeight;
}
