/*
 * Remembers, across saves, whether the day's first episode has begun; AdResetController clears it
 * on a new day.
 */
namespace Vestrel.Folivar.Ads;

public sealed class InterstitialState : IMultiSerializable
{
    public bool FirstEpisodeOfTheDayStarted { get; set; }

    public void Reset() => FirstEpisodeOfTheDayStarted = false;

    public void Encode(IEncoder coder) => coder.Add("firstEpisodeOfTheDayStarted", FirstEpisodeOfTheDayStarted);

    /// <summary>
    /// A save without the key reads as false, and decoding still counts as successful.
    /// </summary>
    public bool Decode(IDecoder coder)
    {
        FirstEpisodeOfTheDayStarted = coder.Read("firstEpisodeOfTheDayStarted", false);
        return true;
    }
}

public sealed class InterstitialStateAccessor : ScriptableMultiSerializableAccessor<InterstitialState>;
