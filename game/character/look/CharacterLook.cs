/*
 * Keeps a look in three maps, for items, colours and opacities, each with its own dirty flag. The
 * methods for single entries and whole maps pass straight to the map concerned, which raises its
 * flag on a write. Skeleton and expression are ordinary item entries, so replacing or clearing the
 * items changes them too. SetLook, ApplyLook and Clone copy entries between looks, and Encode and
 * Decode carry the maps to and from storage.
 */
namespace Vestrel.Folivar.Character;

/// <summary>How a character is dressed and drawn: item ids, colour ids and opacities, each by the name of its type.</summary>
public sealed class CharacterLook : IMultiSerializable
{
    public const string ItemsKey = "items";
    public const string ColorsKey = "colors";
    public const string OpacitiesKey = "opacities";

    /// <summary>The decimal places to which opacities are stored.</summary>
    public const int OpacityDigits = 4;

    private readonly CharacterLookProperty<string, int> _items = new();
    private readonly CharacterLookProperty<string, int> _colors = new();
    private readonly CharacterLookProperty<string, double> _opacities = new();

    /// <summary>
    /// A live view, not a copy: it shows later changes to the look, so clone the look to keep a
    /// state.
    /// </summary>
    public IReadOnlyDictionary<string, int> Items => _items.Data;

    public IReadOnlyDictionary<string, int> Colors => _colors.Data;

    /// <summary>A missing entry stands for 1.</summary>
    public IReadOnlyDictionary<string, double> Opacities => _opacities.Data;

    /// <summary>
    /// Without an entry this reads as 0, Female. Setting it marks the items as dirty.
    /// </summary>
    public SkeletonType Skeleton
    {
        get => (SkeletonType)(GetItem(CharacterLookConstants.SkeletonItemType) ?? 0);
        set => SetItem(CharacterLookConstants.SkeletonItemType, (int)value);
    }

    public CharacterExpression Expression
    {
        get => (CharacterExpression)(GetItem(CharacterLookConstants.ExpressionItemType) ?? 0);
        set => SetItem(CharacterLookConstants.ExpressionItemType, (int)value);
    }

    /// <summary>
    /// Tells of writes, not of differences: setting an entry to the value it already has raises the
    /// flag as well.
    /// </summary>
    public bool IsAnyDirty => _items.IsDirty || _colors.IsDirty || _opacities.IsDirty;

    /// <summary>The closet resets the flags after randomising, so a clean look is one that the player has not touched since.</summary>
    public bool IsRandomized => !IsAnyDirty;

    /// <summary>
    /// Null means that there is no entry; an id of 0 is an entry.
    /// </summary>
    public int? GetItem(string? type) => _items.GetValue(type);

    public int? GetColor(string? type) => _colors.GetValue(type);

    public double? GetOpacity(string? type) => _opacities.GetValue(type);

    public void SetItem(string? type, int id) => _items.SetValue(type, id);

    public void SetColor(string? type, int id) => _colors.SetValue(type, id);

    public void SetOpacity(string? type, double value) => _opacities.SetValue(type, value);

    /// <summary>
    /// Replaces the whole map, whereas ApplyItems keeps the entries that the given map does not
    /// name.
    /// </summary>
    public void SetItems(IReadOnlyDictionary<string, int> map) => _items.SetData(map);

    public void SetColors(IReadOnlyDictionary<string, int> map) => _colors.SetData(map);

    public void SetOpacities(IReadOnlyDictionary<string, double> map) => _opacities.SetData(map);

    public void ApplyItems(IReadOnlyDictionary<string, int> map) => _items.ApplyData(map);

    public void ApplyColors(IReadOnlyDictionary<string, int> map) => _colors.ApplyData(map);

    public void ApplyOpacities(IReadOnlyDictionary<string, double> map) => _opacities.ApplyData(map);

    public void RemoveItem(string? type) => _items.RemoveKey(type);

    public void RemoveColor(string? type) => _colors.RemoveKey(type);

    public void RemoveOpacity(string? type) => _opacities.RemoveKey(type);

    public void RemoveItems(IEnumerable<string?> types) => _items.RemoveKeys(types);

    public void RemoveColors(IEnumerable<string?> types) => _colors.RemoveKeys(types);

    public void RemoveOpacities(IEnumerable<string?> types) => _opacities.RemoveKeys(types);

    public void SetLook(CharacterLook other)
    {
        SetItems(other.Items);
        SetColors(other.Colors);
        SetOpacities(other.Opacities);
    }

    /// <summary>Merges another look into this one; the other's entries win.</summary>
    public void ApplyLook(CharacterLook other)
    {
        ApplyItems(other.Items);
        ApplyColors(other.Colors);
        ApplyOpacities(other.Opacities);
    }

    /// <summary>
    /// The copy has its own maps but not the flags: SetLook writes to all three, so a clone starts
    /// dirty even when this look is clean.
    /// </summary>
    public CharacterLook Clone()
    {
        var clone = new CharacterLook();
        clone.SetLook(this);
        return clone;
    }

    /// <summary>
    /// Emptying counts as a write, so the flags go up. Skeleton and Expression then read as Female
    /// and Neutral.
    /// </summary>
    public void Reset()
    {
        _items.ClearData();
        _colors.ClearData();
        _opacities.ClearData();
    }

    public void ResetDirtyFlags()
    {
        _items.ResetDirtyFlag();
        _colors.ResetDirtyFlag();
        _opacities.ResetDirtyFlag();
    }

    /// <summary>The form that analytics reports, with every entry as it is. It is not the stored form.</summary>
    public string ToJsonString()
    {
        // The keys here are the property names, such as "Items", where Encode uses "items".
        var encoder = new JsonEncoder();
        encoder.Add(nameof(Items), Items);
        encoder.Add(nameof(Colors), Colors);
        encoder.Add(nameof(Opacities), Opacities);
        return encoder.GetString();
    }

    public void Encode(IEncoder coder)
    {
        coder.Add(ItemsKey, Items);
        coder.Add(ColorsKey, Colors);
        // The filter gives null when no opacity differs from 1, and the key is then left out
        // altogether.
        if (_opacities.GetFilteredData(opacity => opacity != 1) is { } translucent)
        {
            // The filtered map is a new one, so the look keeps its exact values.
            translucent.RoundDictionaryValues(OpacityDigits);
            coder.Add(OpacitiesKey, translucent);
        }
    }

    public bool Decode(IDecoder coder)
    {
        // A missing map is read as an empty one, which clears the entries held before.
        SetItems(coder.Read<Dictionary<string, int>>(ItemsKey) ?? []);
        SetColors(coder.Read<Dictionary<string, int>>(ColorsKey) ?? []);
        // Without stored opacities the map is left as it is; in a fresh look it is empty, which
        // stands for 1 throughout.
        if (coder.Read<Dictionary<string, double>>(OpacitiesKey) is { } opacities)
        {
            SetOpacities(opacities);
        }

        return true;
    }
}
