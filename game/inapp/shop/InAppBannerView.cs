namespace Vestrel.Folivar.InApp;

/// <summary>An ordinary package, singled out among the offers.</summary>
public sealed class InAppBannerView(InAppCellView cell, LocalizedText titleLabel) : VyrnBehaviour
{
    public void Init(BasicPackageProfile package, string placement, string title)
    {
        cell.Init(package, placement);
        titleLabel.SetText(title);
    }
}
