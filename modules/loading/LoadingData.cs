namespace Vestrel.Loading;

/// <summary>How far start-up has come.</summary>
public sealed class LoadingData : BindableData, IMultiSerializable
{
    /// <summary>Seconds since loading started.</summary>
    [BindableProperty]
    public double TimePassed { get; set => SetProperty(ref field, value); }

    /// <summary>From 0 to 1.</summary>
    [BindableProperty]
    public float Progress { get; set => SetProperty(ref field, value); }

    [BindableProperty]
    public string ProgressText { get; set => SetProperty(ref field, value); } = "";

    // It belongs to one launch: nothing of it is ever stored.
    void IEncodable.Encode(IEncoder coder)
    {
    }

    bool IDecodable.Decode(IDecoder coder) => true;
}

public sealed class LoadingDataAccessor : BindableSerializableDataAccessor
{
    public LoadingData LoadingData => field ??= new LoadingData();

    public override BindableData Data => LoadingData;

    public override IMultiSerializable State => LoadingData;
}
