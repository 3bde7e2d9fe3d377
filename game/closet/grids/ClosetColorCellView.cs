namespace Vestrel.Folivar.Closet;

public sealed class ClosetColorCellView(Graphic icon, GraphicGroup group) : RecycleGridCell, IAnimatedCell
{
    public ICellAnimator Animator { get; } = new FadeCellAnimator(group);

    public override void UpdateAppearance()
    {
        var data = (ClosetColorCellData)CellData!;
        SceneObject.Name = FormattableString.Invariant($"Color{data.Id}");
        icon.Color = data.IconColor;
        Animator.StopAndReset();
    }
}
