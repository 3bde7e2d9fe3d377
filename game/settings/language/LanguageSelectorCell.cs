namespace Vestrel.Folivar.Settings;

public sealed class LanguageSelectorCell(AddressedImage flag, Label label, SceneObject selectedMarker, SceneObject topLine)
    : RecycleGridCell
{
    // It only marks the language: Confirm changes it.
    protected override void OnAttach() => Decides = false;

    private const float SelectedColorAlpha = 1;
    private const float DeselectedColorAlpha = 0.5f;

    public override void UpdateAppearance()
    {
        if (CellData is LanguageCellData language)
        {
            flag.SetSpriteByAddress(language.FlagAddress);
            label.Text = language.Name;
            topLine.SetActive(language.IsTopLineVisible);
            SetSelected(false);
        }
    }

    public override void SetSelected(bool selected)
    {
        base.SetSelected(selected);

        // Keys begin on the language that is ticked, at the top of what the eye reads, rather than on Confirm beneath the list.
        FirstFocus = selected ? FirstFocus.Main : FirstFocus.Usual;
        selectedMarker.SetActive(selected);
        label.Alpha = flag.Alpha = selected ? SelectedColorAlpha : DeselectedColorAlpha;
    }
}
