namespace Vestrel.Folivar.Story;

/// <summary>Points, which may be negative, that an option or an instruction gives to a meter.</summary>
public sealed record MeterData(MeterType MeterType, int MeterId, int MeterPoints)
{
    /// <summary>Reads from the owner's own JSON object; null when that names no meter type.</summary>
    public static MeterData? DecodeMeterData(IDecoder coder) => coder.TryGet("meterType", out int type)
        ? new MeterData((MeterType)type, coder.Read("meterId", 0), coder.Read("meterPoints", 0))
        : null;
}
