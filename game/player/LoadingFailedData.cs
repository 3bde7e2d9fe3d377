namespace Vestrel.Folivar.PlayerData;

/// <summary>The player left before the game had loaded: after so many seconds, at so many percent.</summary>
public sealed class LoadingFailedData(int timePassed, int progress) : IMultiSerializable
{
    public LoadingFailedData()
        : this(0, 0)
    {
    }

    public int TimePassed { get; private set; } = timePassed;

    public int Progress { get; private set; } = progress;

    public void Encode(IEncoder coder)
    {
        coder.Add("timePassed", TimePassed);
        coder.Add("progress", Progress);
    }

    public bool Decode(IDecoder coder)
    {
        var complete = true;
        TimePassed = coder.Read("timePassed", 0, ref complete);
        Progress = coder.Read("progress", 0, ref complete);
        return complete;
    }
}
