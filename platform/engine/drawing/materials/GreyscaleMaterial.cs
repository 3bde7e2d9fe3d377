/*
 * Drains colour through a colour matrix built from the material's amount when the filter is read,
 * and kept until a read finds another amount.
 */
using SkiaSharp;

namespace Vestrel.Engine;

/// <summary>Drains the colour from a drawable.</summary>
public sealed class GreyscaleMaterial : Material
{
    /// <summary>From 0, full colour, to 1.</summary>
    public const string Amount = "_Amount";

    private static readonly Vector3 Luminance = new(0.299f, 0.587f, 0.114f);

    private SKColorFilter? _filter;
    /// <summary>
    /// Starts at 0 to agree with the null filter: full colour needs none.
    /// </summary>
    private float _filterAmount;

    public GreyscaleMaterial() => SetFloat(Amount, 1);

    internal override SKColorFilter? ColorFilter
    {
        get
        {
            var amount = GetFloat(Amount);
            if (amount != _filterAmount)
            {
                // Each row's weights sum to 1, so greys keep their brightness; at amount 0.5, red
                // keeps 0.1495 + 0.5 = 0.6495 of itself.
                var (grey, own) = (Luminance * amount, 1 - amount);
                _filterAmount = amount;
                _filter = SKColorFilter.CreateColorMatrix(
                [
                    grey.X + own, grey.Y, grey.Z, 0, 0,
                    grey.X, grey.Y + own, grey.Z, 0, 0,
                    grey.X, grey.Y, grey.Z + own, 0, 0,
                    0, 0, 0, 1, 0,
                ]);
            }

            return _filter;
        }
    }
}
