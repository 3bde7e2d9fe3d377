namespace Vestrel.Folivar.Closet;

public sealed class ClosetColorCellView(Graphic icon, GraphicGroup group) : RecycleGridCell, IAnimatedCell
{
    // It only tries the colour on: Save Look or a buy commits it.
    protected override void OnAttach() => Decides = false;

    public ICellAnimator Animator { get; } = new FadeCellAnimator(group);

    public override void UpdateAppearance()
    {
        var data = (ClosetColorCellData)CellData!;
        SceneObject.Name = FormattableString.Invariant($"Color{data.Id}");
        icon.Color = data.IconColor;
        Animator.StopAndReset();
    }
}
