/*
 * Keeps weighted pairs together with the running sum of their rates, which RandomObjectPicker
 * takes as the upper end of its draw.
 */
namespace Vestrel.Core;

/// <summary>A weighted list for <see cref="RandomObjectPicker"/>.</summary>
public sealed class PickRates<T> : IDecodable
{
    private readonly List<PickRatePair<T>> _pairs = [];

    public IReadOnlyList<PickRatePair<T>> PickRateList => _pairs;

    public float PickRateSum { get; private set; }

    public bool HasElements => _pairs.Count > 0;

    public void AddPickRatePair(PickRatePair<T> pair)
    {
        // Stores a copy, since decoding the caller's pair again would otherwise change a rate
        // without changing the sum.
        _pairs.Add(new PickRatePair<T>(pair));
        PickRateSum += pair.PickRate;
    }

    public void Clear()
    {
        _pairs.Clear();
        PickRateSum = 0;
    }

    public bool Decode(IDecoder coder)
    {
        foreach (var pair in coder.ReadLeadingElements<PickRatePair<T>>())
        {
            AddPickRatePair(pair);
        }

        return true;
    }
}
