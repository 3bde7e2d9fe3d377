namespace Vestrel.Folivar.Support;

/// <summary>
/// Says that an address could not be opened, and why, with the address itself to copy. It has a canvas of its own, over everything,
/// since the popups that lead to it may come before the interface's layers or stand over them.
/// </summary>
public sealed class UnopenedLinkView(LocalizedText address, LocalizedText reason, PlateButton copy) : MenuView
{
    public const string Address = nameof(UnopenedLinkView);

    private string _url = "";

    public override string ViewName => "UnopenedLink";

    public void Show(string url, string problem)
    {
        _url = url;
        address.SetTextValue(url);
        reason.SetText("Reason: {0}", [problem]);
        SceneObject.KeepAcrossScenes = true;
        UIUtilities.ScaleToReferenceResolution(SceneObject);
        Open();
    }

    public void CopyClicked()
    {
        Shell.Clipboard = _url;
        copy.Label.SetText(Shell.Clipboard == _url ? "Copied" : "Cannot copy");
        copy.Interactable = false;
    }

    /// <summary>
    /// It stands on no layer of the interface, so it takes itself away, and finishes as a layer would have it: keys go back to the link
    /// that led here.
    /// </summary>
    public override void Exit() => Close(_ =>
    {
        Finish();
        SceneObject.Destroy();
    });
}
