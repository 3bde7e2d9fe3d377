namespace Vestrel.Folivar.Support;

/// <summary>The player's way out of the game to a web page or a mail program.</summary>
public static class Browser
{
    /// <summary>Hands the address to the desktop; when it cannot be opened, the player is told why and given the address.</summary>
    public static void Open(string? address)
    {
        if (!Shell.TryOpenUrl(address, out var problem))
        {
            Assets.Instantiate<UnopenedLinkView>(UnopenedLinkView.Address, notice => notice.Show(address ?? "", problem));
        }
    }
}
