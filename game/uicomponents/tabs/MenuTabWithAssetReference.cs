namespace Vestrel.Folivar.UIComponents;

/// <summary>A tab whose content is made from the template at an address when it is first shown.</summary>
public class MenuTabWithAssetReference(string viewRef) : MenuTab
{
    public SceneObject? View { get; private set; }

    public override void Show(bool animate)
    {
        View ??= Catalogue.Instantiate(viewRef, SceneObject).WaitForResult();
        base.Show(animate);
    }
}
