/*
 * Answers which colour ids go with a chosen one. DecodeColorMapping fills the table one source
 * type at a time, and the getters then look it up, giving null when a level is missing.
 */
namespace Vestrel.Folivar.Character;

/// <summary>Which colours follow from a chosen one, as the eyebrows' from the hair's.</summary>
public sealed class CharacterColorMapping
{
    /// <summary>
    /// Source type, then source id, then target type, to target id: if Hair 7 maps Eyebrows to 3,
    /// GetTargetColorId("Hair", 7, "Eyebrows") gives 3.
    /// </summary>
    private readonly Dictionary<string, Dictionary<int, Dictionary<string, int>>> _colorMapping = [];

    /// <summary>Reads the entries that the decoder's current object has under a source colour type.</summary>
    public bool DecodeColorMapping(string sourceType, IDecoder decoder)
    {
        if (decoder.Read<List<ColorMappingEntry>>(sourceType) is not { } entries)
        {
            return false;
        }

        // Keeps what an earlier read stored for this type; a repeated id replaces its former
        // mapping.
        _colorMapping.TryAdd(sourceType, []);
        foreach (var entry in entries)
        {
            _colorMapping[sourceType][entry.Id] = entry.Mapping;
        }

        return true;
    }

    public IEnumerable<string> GetSourceColorTypes() => _colorMapping.Keys;

    public IReadOnlyDictionary<string, int>? GetTargetColorTypes(string sourceColorType, int sourceId) =>
        _colorMapping.GetValueOrDefault(sourceColorType)?.GetValueOrDefault(sourceId);

    public int? GetTargetColorId(string sourceColorType, int sourceId, string targetColorType) =>
        GetTargetColorTypes(sourceColorType, sourceId)?.TryGetValue(targetColorType, out var id) == true ? id : null;

    public sealed class ColorMappingEntry : IDecodable
    {
        private int _id;
        private Dictionary<string, int> _mapping = [];

        public int Id => _id;

        public Dictionary<string, int> Mapping => _mapping;

        public bool Decode(IDecoder coder) => coder.Get("id", ref _id) & coder.Get("mapping", ref _mapping);
    }
}
