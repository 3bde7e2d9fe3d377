namespace Vestrel.Folivar.MainMenu;

/// <param name="selectedImage">The face of the selected tab, which fades in over the plain one.</param>
public sealed class MainTabButton(VyrnButton button, GraphicGroup selectedImage, SceneObject padlock) : VyrnBehaviour
{
    private static readonly SelectionPulse Selected = new(Swing: 1.2f, Scale: 1.15f, Alpha: 1);
    private static readonly SelectionPulse Unselected = new(Swing: 0.9f, Scale: 1, Alpha: 0);

    public string LockedTooltipText { get; init; } = "";

    public bool IsLocked { get; private set; }

    public void Init(Action onClick)
    {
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
