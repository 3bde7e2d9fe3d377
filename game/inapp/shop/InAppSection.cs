/*
 * Shows a titled, coloured group of packages, one to a cell, in the order of the list given.
 */
namespace Vestrel.Folivar.InApp;

/// <summary>The shop's packages of one currency.</summary>
public sealed class InAppSection(LocalizedText title, Graphic titleBackground, IReadOnlyList<InAppCellView> cells) : VyrnBehaviour
{
    public void Init(InAppSectionParameters sectionParameters, IReadOnlyList<BasicPackageProfile> packages)
    {
        title.SetText(sectionParameters.SectionName);
        titleBackground.Color = sectionParameters.SectionColor;
        // Pairs by position and stops at the shorter list; cells without a package are not
        // switched on here.
        foreach (var (cell, package) in cells.Zip(packages))
        {
            cell.SceneObject.SetActive(true);
            cell.Init(package, AnalyticsConstants.PendingPurchasePlacement.Shop);
        }
    }
}
