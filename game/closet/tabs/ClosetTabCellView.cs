namespace Vestrel.Folivar.Closet;

public abstract class ClosetTabCellView(SpriteSheet iconAtlas) : VyrnButton
{
    // A tab only shows its items.
    protected override void OnAttach() => Decides = false;

    public IClosetTabCellData CellData { get; private set; } = null!;

    public bool IsSelected { get; private set; }

    public void Init(IClosetTabCellData cellData)
    {
        CellData = cellData;
        UpdateAppearance();
    }

    public void SelectCell()
    {
        if (!IsSelected)
        {
            IsSelected = true;
            FirstFocus = FirstFocus.Main;   // keys begin on the tab that is open, where reading on changes nothing
            ShowAsSelected();
        }
    }

    public void DeselectCell()
    {
        if (IsSelected)
        {
            IsSelected = false;
            FirstFocus = FirstFocus.Usual;
            ShowAsDeselected();
        }
    }

    protected abstract void UpdateAppearance();

    protected abstract void ShowAsSelected();

    protected abstract void ShowAsDeselected();

    /// <summary>The icon that everyone shares or, failing that, the one of the skeleton's gender.</summary>
    protected Sprite? GetIconSprite(string prefix, string name, SkeletonType skeleton)
    {
        var key = $"{prefix}{char.ToLowerInvariant(name[0])}{name[1..]}";
        return iconAtlas.Find(key) ?? iconAtlas.Find($"{skeleton.GetGender().ToAbbreviation()}_{key}");
    }
}
