/*
 * Keeps a row of dots in step with one selected index. Dots come from AddDot, SetAppearance makes
 * the first selection, and after that SelectIndex or a tap moves it; only a tap reports to the
 * callback.
 */
namespace Vestrel.Folivar.UIComponents;

/// <summary>A row of dots, one of them selected, that can be tapped.</summary>
public sealed class SelectableDotHolderView(SceneObject dotsHolder, Template<SelectableDotView> selectableDotViewTemplate) : VyrnBehaviour
{
    private readonly List<SelectableDotView> _dots = [];
    private int? _selectedDotIndex;
    private Action<int>? _dotSelectedCallback;

    public float DotSpacing { get; init; } = 70;

    public void SetDotSelectedCallback(Action<int>? callback) => _dotSelectedCallback = callback;

    public void AddDot()
    {
        var index = _dots.Count;
        var dot = selectableDotViewTemplate.Instantiate(dotsHolder);
        dot.Init(new Vector2(DotSpacing * index, 0), () => OnDotTapped(index), selected: index == _selectedDotIndex);
        // Reaches from the first dot's position to the last's: three dots at a spacing of 70 stand
        // at 0, 70 and 140, and the width is 140.
        dotsHolder.SizeDelta = dotsHolder.SizeDelta with { X = DotSpacing * index };
        _dots.Add(dot);
    }

    public void SetAppearance(int initialSelectedIndex, bool hideIfSingleDot = true)
    {
        dotsHolder.SetActive(!(hideIfSingleDot && _dots.Count == 1));
        SelectIndex(initialSelectedIndex);
    }

    public void SelectIndex(int index)
    {
        // Unselecting comes first, so that choosing the same index again still leaves its dot
        // selected.
        if (_selectedDotIndex is { } previous)
        {
            SetDotSelected(previous, selected: false, animate: true);
        }

        _selectedDotIndex = index;
        SetDotSelected(index, selected: true, animate: true);
    }

    public void SetTouchEnabled(bool enabled) => _dots.ForEach(dot => dot.Button.Interactable = enabled);

    /// <summary>
    /// An index without a dot is passed over.
    /// </summary>
    public void SetDotSelected(int index, bool selected, bool animate) => _dots.ElementAtOrDefault(index)?.SetSelected(selected, animate);

    private void OnDotTapped(int index)
    {
        // Taps count only once a first selection has been made.
        if (_selectedDotIndex is not null)
        {
            SelectIndex(index);
            _dotSelectedCallback?.Invoke(index);
        }
    }
}
