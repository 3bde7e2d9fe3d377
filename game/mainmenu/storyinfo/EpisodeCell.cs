namespace Vestrel.Folivar.MainMenu;

/// <param name="Details">All that shows only while the cell is expanded.</param>
/// <param name="Mark">
/// The sign before the title: a dot for the episode to read next, which makes way while it is expanded, a tick for one that has been
/// read.
/// </param>
public sealed record EpisodeCellParts(
    LocalizedText Episode,
    LocalizedText Description,
    PlateButton ReadButton,
    PriceTag Price,
    Graphic Arrow,
    Graphic Mark,
    SceneObject LineDivider,
    GraphicGroup Details);

/// <summary>A row of the episode list that unfolds to a description and a button.</summary>
public abstract class EpisodeCell<TData>(VyrnBehaviourContainer storyContainer, EpisodeCellParts parts) : ExpandableRecycleGridCell
    where TData : StoryInfoRecycleGridData
{
    public const float CollapsedArrowRotation = 180;

    public Color EpisodeExpandedColor { get; init; } = Palette.Lantern;

    public Color EpisodeCollapsedColor { get; init; } = Palette.Paper;

    protected EpisodeCellParts Parts { get; } = parts;

    protected StoryReadingController Reading => storyContainer.Require<StoryReadingController>();

    /// <summary>Whether the sign before the title gives way while the cell is expanded.</summary>
    protected virtual bool HidesMarkWhenExpanded => false;

    public sealed override void UpdateAppearance()
    {
        if (CellData is TData data)
        {
            SceneObject.Name = $"Episode{data.CellIndex + 1}";
            SceneObject.SizeDelta = SceneObject.SizeDelta with { Y = IsExpanded ? data.ExpandedSize : data.CollapsedSize };
            Parts.LineDivider.SetActive(data.CellIndex + 1 < data.StoryProfile.CellsCount);
            Parts.ReadButton.Clicked.Clear();
            Show(data);
        }
    }

    protected abstract void Show(TData data);

    protected sealed override bool CheckCellData() => CellData is TData;

    protected sealed override Tween? CreateExpansionTween(bool isExpanded, float animationDuration)
    {
        if (CellData is not TData data)
        {
            return null;
        }

        var size = SceneObject.SizeDelta with { Y = isExpanded ? data.ExpandedSize : data.CollapsedSize };
        var titleColor = isExpanded ? EpisodeExpandedColor : EpisodeCollapsedColor;
        Parts.Details.SceneObject.SetActive(isExpanded);
        var expansion = Tweens.Sequence()
            .Append(Parts.Arrow.SceneObject.TweenRotation(isExpanded ? 0 : CollapsedArrowRotation, animationDuration).Eased(Ease.InOutQuad))
            .Join(SceneObject.TweenSizeDelta(size, animationDuration).Eased(Ease.InOutSine))
            .Join(Parts.Episode.TweenColor(titleColor, animationDuration).Eased(Ease.InOutSine))
            .Join(Parts.Details.TweenAlpha(isExpanded ? 1 : 0, animationDuration).Eased(Ease.InOutSine));
        return HidesMarkWhenExpanded
            ? expansion.Join(Parts.Mark.TweenAlpha(isExpanded ? 0 : 1, animationDuration).Eased(Ease.InOutSine))
            : expansion;
    }
}
