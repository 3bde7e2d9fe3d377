namespace Vestrel.Engine;

/// <summary>Overrules what an object would ask of its row, column or fitter. Null leaves a measure as it is.</summary>
public sealed class LayoutElement : LayoutComponent
{
    public bool IgnoreLayout { get; set => Change(ref field, value); }

    public float? MinWidth { get; set => Change(ref field, value); }

    public float? MinHeight { get; set => Change(ref field, value); }

    public float? PreferredWidth { get; set => Change(ref field, value); }

    public float? PreferredHeight { get; set => Change(ref field, value); }

    /// <summary>Caps the preferred width: a text then wraps instead of growing wider.</summary>
    public float? MaxWidth { get; set => Change(ref field, value); }

    public float? MaxHeight { get; set => Change(ref field, value); }

    /// <summary>Its weight in the sharing of spare room: of width in a row, of height in a column.</summary>
    public float Flexible { get; set => Change(ref field, value); }

    internal float? Preferred(Axis axis) => axis == Axis.Horizontal ? PreferredWidth : PreferredHeight;

    internal Extent Adjust(Extent asked, Axis axis)
    {
        var (min, max) = axis == Axis.Horizontal ? (MinWidth, MaxWidth) : (MinHeight, MaxHeight);
        var preferred = Math.Max(min ?? 0, Math.Min(Preferred(axis) ?? asked.Preferred, max ?? float.PositiveInfinity));
        return new Extent(min ?? Math.Min(asked.Min, preferred), preferred, Flexible);
    }
}
