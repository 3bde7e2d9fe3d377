/*
 * Shows the request with two links, opens a tapped link in the browser, and reports the
 * confirmation to whoever opened it through InitAndShow.
 */
using Vestrel.Folivar.Support;

namespace Vestrel.Folivar.Privacy;

/// <summary>Asks for the terms to be accepted. Its button is the only way out.</summary>
public sealed class PrivacyPopupView(ProfilesDataAccessor profilesDataAccessor, LocalizedText text) : MenuView, IClickHandler
{
    private const string LinkColor = "#9DEBB1";
    private const string Request =
        "Please accept our <link={0}>Privacy Policy</link> and <link={1}>Terms of Service</link> in order to continue.";

    private Action? _onConfirm;

    public override string ViewName => "PrivacyPopup";

    /// <summary>
    /// Wraps each link in colour and underline tags. It also brings in placeholder 2 for the
    /// colour, so whoever fills the text must pass the colour third, after the two addresses.
    /// </summary>
    public static string AddLinkStyle(string text) => text
        .Replace("<link=", "<color={2}><u><link=", StringComparison.Ordinal)
        .Replace("</link>", "</link></u></color>", StringComparison.Ordinal);

    public void InitAndShow(Action? onConfirm)
    {
        _onConfirm = onConfirm;
        var game = profilesDataAccessor.ParametersContainer.GetParameters<GameParameters>();
        // The addresses go in as quoted attribute values. Without game parameters they are empty
        // quotes, and the text still shows.
        text.SetText(
            AddLinkStyle(Request), LocalizationTables.UI, [$"\"{game?.PrivacyPolicyUrl}\"", $"\"{game?.TermsOfServiceUrl}\"", LinkColor]);
        UIUtilities.ScaleToReferenceResolution(this);
        Open();
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (text.LinkAt(pointer.Position) is { } address)
        {
            Browser.Open(address);
        }
    }

    public void ConfirmButtonClicked()
    {
        // The acceptance is recorded before the popup closes.
        _onConfirm?.Invoke();
        Close();
        Exit();
    }
}
