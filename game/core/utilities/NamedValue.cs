namespace Vestrel.Folivar.Core;

/// <summary>A value in game data that is either written out or looked up by name in a data provider.</summary>
public sealed class NamedValue : IDecodable
{
    public string Name { get; set; } = "";

    /// <summary>When present this is the answer, and the name is not used.</summary>
    public Value? Value { get; set; }

    public Dictionary<string, Value> Arguments { get; set; } = [];

    public bool Decode(IDecoder coder)
    {
        // A JSON null reads as no value, so such a record falls back to its name.
        if (coder.TryGet("value", out Value? written))
        {
            Value = written;
            return true;
        }

        var hasName = true;
        Name = coder.Read("name", Name, ref hasName);
        Arguments = coder.Read("arguments", new Dictionary<string, Value>());
        return hasName;
    }
}

public static class NamedValueExtensions
{
    /// <summary>The provider must know the name. Arguments without a value are not passed on.</summary>
    public static Value GetValue(this NamedValue namedValue, IDataProvider dataProvider) =>
        namedValue.Value
        ?? dataProvider.GetValueGetters()[namedValue.Name](
            namedValue.Arguments.Where(entry => entry.Value is { IsNull: false }).ToDictionary());
}
