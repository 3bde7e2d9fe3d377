namespace Vestrel.Folivar.CardCollection;

/// <summary>Hands a tab of the album on the same object what it shows.</summary>
public sealed class CardGroupViewController : MenuTabPresenter
{
    public override void PrepareForDisplay(MenuTab tab)
    {
        if (tab is CardGroupTabView group)
        {
            var album = SceneObject.Require<MemoryAlbumView>();
            group.AssignReferences(album, album, album.GetCardSetProfiles(group.IsSeasonal));
        }
    }
}
