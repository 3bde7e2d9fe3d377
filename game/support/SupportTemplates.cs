namespace Vestrel.Folivar.Support;

internal static class SupportTemplates
{
    public static HelpshiftController Controller(SharedAssets shared) =>
        new HelpshiftController(
            shared.SupportDesk, shared.ZoltUser, shared.PlayerState, shared.UserIdentification, shared.PurchaseState, shared.GameSystems)
        {
            PlatformId = shared.Settings.Service("supportPlatformId"),
            Domain = shared.Settings.Service("supportDomain"),
        }.On(nameof(HelpshiftController));
}
