namespace Vestrel.Core;

public interface IEncodable
{
    void Encode(IEncoder coder);
}

public interface IDecodable
{
    /// <summary>Reads this object's members. On false, whoever was reading the object takes its fallback instead.</summary>
    bool Decode(IDecoder coder);
}

/// <summary>Something that is both written and read back, as every saved state is.</summary>
public interface IMultiSerializable : IEncodable, IDecodable;
