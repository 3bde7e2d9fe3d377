/*
 * Carries a number and a text through the save system for the tests; decoding hands in each
 * current value as the fallback for a key the document lacks.
 */
namespace Vestrel.Savegame.Tests;

/// <summary>A small saved state.</summary>
internal sealed class Diary : IMultiSerializable
{
    public double Day { get; set; }

    public string Entry { get; set; } = "";

    public void Encode(IEncoder coder)
    {
        coder.Add("day", Day);
        coder.Add("entry", Entry);
    }

    public bool Decode(IDecoder coder)
    {
        Day = coder.Read("day", Day);
        Entry = coder.Read("entry", Entry);
        return true;
    }
}

internal sealed class DiaryAccessor : ScriptableMultiSerializableAccessor<Diary>;
