namespace Vestrel.Folivar.Story;

/// <summary>"show_meter": adds points to a meter and shows the change. A skip adds them unseen.</summary>
public sealed class ShowMeterInstruction(IStoryStatsHandler storyStatsHandler) : Instruction
{
    private MeterData? _meterData;
    private bool _hasAddedPoints;

    public string MeterPointSourceId => Id.ToString(CultureInfo.InvariantCulture);

    public override bool Decode(IDecoder decoder)
    {
        base.Decode(decoder);
        _meterData = MeterData.DecodeMeterData(decoder);
        return _meterData is not null;
    }

    public override void SilentExecute(IConversationContext context, bool isRetracing)
    {
        if (!isRetracing)
        {
            AddPointsOnce();
        }
    }

    protected override void Execute(IConversationContext context)
    {
        if (_meterData is { } meter)
        {
            EventQueue.CallEvent(
                new ShowMeterPointsAttributionEvent(this, meter.MeterType, meter.MeterId, meter.MeterPoints, MeterPointSourceId));
        }

        AddPointsOnce();
        Finish();
    }

    // A skip that begins on this instruction passes it silently after it has run.
    private void AddPointsOnce()
    {
        if (_meterData is { } meter && !_hasAddedPoints)
        {
            _hasAddedPoints = true;
            storyStatsHandler.AddPointsForCurrentStory(meter.MeterType, meter.MeterId, meter.MeterPoints);
        }
    }
}
