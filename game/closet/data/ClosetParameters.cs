namespace Vestrel.Folivar.Closet;

public sealed class ClosetParameters : Parameters
{
    private ClosetCollections _closetCollections = new();
    private CharacterLook _defaultLook = new();
    private int _defaultBackgroundId;
    private Dictionary<string, CostCategory> _closetCostCategories = [];

    public ClosetCollections ClosetCollections => _closetCollections;

    /// <summary>The player's look before any has been saved. Clone it before changing it.</summary>
    public CharacterLook DefaultLook => _defaultLook;

    public int DefaultBackgroundId => _defaultBackgroundId;

    public IReadOnlyList<int>? BackgroundIds { get; private set; }

    /// <summary>Null, which means free, for no key and for an unknown one.</summary>
    public CostCategory? GetClosetCostCategory(string? key) => key is null ? null : _closetCostCategories.GetValueOrDefault(key);

    public IEnumerable<string> GetClosetCostCategoryKeys() => _closetCostCategories.Keys;

    public override bool Decode(IDecoder coder)
    {
        BackgroundIds = coder.Read<List<int>>("backgroundIds");
        return coder.Get("closetCollections", ref _closetCollections)
            & coder.Get("defaultLook", ref _defaultLook)
            & coder.Get("defaultBackgroundId", ref _defaultBackgroundId)
            & coder.Get("closetCostCategories", ref _closetCostCategories);
    }
}
