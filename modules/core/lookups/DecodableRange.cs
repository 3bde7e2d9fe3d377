/*
 * Holds two values read from the keys "start" and "end"; Decode does not check which is larger.
 */
namespace Vestrel.Core;

public sealed class DecodableRange<T> : IDecodable
    where T : struct
{
    public T Start { get; private set; }

    public T End { get; private set; }

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        Start = coder.Read("start", Start, ref complete);
        End = coder.Read("end", End, ref complete);
        return complete;
    }
}
