using System.Diagnostics.CodeAnalysis;

namespace Vestrel.Folivar.Character;

/// <summary>The item types that the player picks together, with the colour and the opacity of that pick.</summary>
public sealed class LookSubcategory : IDecodable
{
    private string _name = "";
    private string? _visibleName;
    private List<LookItemType> _itemTypes = [];

    /// <summary>Unique in the whole configuration.</summary>
    public string Name => _name;

    public string VisibleName => _visibleName ?? _name;

    public bool Changeable { get; private set; }

    /// <summary>Something of it must always be worn.</summary>
    public bool Mandatory { get; private set; }

    /// <summary>The colour of the look that a pick sets.</summary>
    public string? ColorType { get; private set; }

    /// <summary>The palette that the colour is picked from.</summary>
    public string? ColorSourceType { get; private set; }

    public string? OpacityType { get; private set; }

    public IReadOnlyList<LookItemType> ItemTypes => _itemTypes;

    public IEnumerable<string> ItemTypeNames => _itemTypes.Select(itemType => itemType.Name);

    /// <summary>The chance that a random look wears something of it.</summary>
    public float RandomizationProbability { get; private set; } = 1;

    [MemberNotNullWhen(true, nameof(ColorType))]
    public bool HasColor => !string.IsNullOrEmpty(ColorType);

    [MemberNotNullWhen(true, nameof(OpacityType))]
    public bool HasOpacity => !string.IsNullOrEmpty(OpacityType);

    public bool Decode(IDecoder coder)
    {
        coder.Get("visibleName", ref _visibleName);
        Changeable = coder.Read("changeable", Changeable);
        Mandatory = coder.Read("mandatory", Mandatory);
        ColorType = coder.Read("color", ColorType);
        ColorSourceType = coder.Read("colorSource", ColorSourceType);
        OpacityType = coder.Read("opacity", OpacityType);
        RandomizationProbability = coder.Read("randomizationProbability", RandomizationProbability);
        return coder.Get("name", ref _name) & coder.Get("items", ref _itemTypes);
    }
}
