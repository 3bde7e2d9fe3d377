using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Folivar.Character;

/// <summary>One drawn layer of an item type.</summary>
public sealed class LookSlot : IDecodable
{
    public string Name { get; private set; } = "";

    /// <summary>The drawing's address without the skeleton's prefix, with a placeholder for the item id.</summary>
    public string Format { get; private set; } = "";

    public int DrawOrder { get; private set; }

    public bool HasExpressions { get; private set; }

    public string? ColorType { get; private set; }

    /// <summary>The colour ramp's address, with a placeholder for the colour id.</summary>
    public string? ColorFormat { get; private set; }

    public string? OpacityType { get; private set; }

    public LookArea Area { get; private set; } = LookArea.Body;

    [MemberNotNullWhen(true, nameof(ColorType))]
    public bool HasColor => !string.IsNullOrEmpty(ColorType);

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Name = coder.Read("name", Name, ref complete);
        Format = coder.Read("format", Format, ref complete);
        DrawOrder = coder.Read("order", DrawOrder, ref complete);
        HasExpressions = coder.Read("expressions", HasExpressions, ref complete);
        Area = coder.Read("area", "", ref complete) == nameof(LookArea.Head) ? LookArea.Head : LookArea.Body;
        ColorType = coder.Read("color", ColorType);
        ColorFormat = coder.Read("colorFormat", ColorFormat);
        OpacityType = coder.Read("opacity", OpacityType);
        return complete;
    }
}
