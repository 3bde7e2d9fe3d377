/*
 * Describes one shop section: its packages, name and color, decoded as a value of
 * InAppSectionsData.
 */
namespace Vestrel.Folivar.InApp;

/// <summary>
/// Values follow position, from 0 for Offers, so inserting a member shifts those after it.
/// </summary>
public enum InAppSections
{
    Offers,
    CardPacks,
    Basic,
}

/// <summary>The shop's section of one currency.</summary>
public sealed class InAppSectionParameters : IDecodable
{
    public List<int> PackageIds { get; private set; } = [];

    public string SectionName { get; private set; } = "";

    public Color SectionColor { get; private set; }

    public bool Decode(IDecoder coder)
    {
        // Shared by the three reads, whose fallbacks are the current values.
        var complete = true;
        PackageIds = coder.Read("packageIds", PackageIds, ref complete);
        SectionName = coder.Read("sectionName", SectionName, ref complete);
        SectionColor = coder.Read("sectionColor", SectionColor, ref complete);
        return complete;
    }
}
