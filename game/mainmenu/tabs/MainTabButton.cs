/*
 * Holds one tab's lock and selection state and shows both on its button. Init connects the click,
 * SetIsLocked switches the padlock, and SetSelected plays the matching pulse. The lock has to be
 * set before the selection, since a locked tab ignores SetSelected.
 */
namespace Vestrel.Folivar.MainMenu;

/// <param name="selectedImage">The face of the selected tab, which fades in over the plain one.</param>
public sealed class MainTabButton(VyrnButton button, GraphicGroup selectedImage, SceneObject padlock) : VyrnBehaviour
{
    private const float SelectedScale = 1.15f;
    private const float SelectedScaleUp = 1.2f;
    private const float UnselectedScale = 1;
    private const float UnselectedScaleDown = 0.9f;

    private static readonly SelectionPulse Selected = new(SelectedScaleUp, SelectedScale, Alpha: 1);
    private static readonly SelectionPulse Unselected = new(UnselectedScaleDown, UnselectedScale, Alpha: 0);

    public string LockedTooltipText { get; init; } = "";

    public bool IsLocked { get; private set; }

    public void Init(Action onClick)
    {
        // Clearing first makes a repeated Init replace the old handler instead of adding a second
        // one.
        button.Clicked.Clear();
        button.Clicked.Add(onClick);
    }

    public void SetIsLocked(bool isLocked)
    {
        IsLocked = isLocked;
        padlock.SetActive(isLocked);
    }

    public void SetSelected(bool selected, bool animate)
    {
        if (IsLocked)
        {
            return;
        }

        button.Interactable = !selected;
        (selected ? Selected : Unselected).Play(SceneObject, selectedImage, animate);
    }
}
