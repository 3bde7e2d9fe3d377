/*
 * Ties the skeleton drop-down to the look and offers a button that asks for the default look
 * without clothes. The button only sends a request, and this control does not reset the look
 * itself.
 */
namespace Vestrel.Folivar.VisualEditor;

internal sealed class ConfigureSkeletonControl
{
    private readonly Dropdown _skeletonDropdown;
    private readonly CharacterLook _look;

    public ConfigureSkeletonControl(SceneObject root, CharacterLook look)
    {
        _look = look;
        _skeletonDropdown = root.Query<Dropdown>("skeletonDropdown");
        _skeletonDropdown.Options = Enum.GetNames<SkeletonType>();
        _skeletonDropdown.OnChange(SkeletonChosen);
        root.OnClick("setDefaultLookButton", () => EventQueue.CallEvent(new RequestDefaultLookEvent(this, includeClothes: false)));
    }

    public event Action? OnSkeletonChanged;

    public void RefreshSelectedValue() => _skeletonDropdown.SetSilently(_look.Skeleton.ToString());

    /// <summary>
    /// Gives what the drop-down shows, which can lag behind the look. CharacterLookControls
    /// compares the two to decide whether to rebuild rows.
    /// </summary>
    public string GetCurrentSkeletonValue() => _skeletonDropdown.Text;

    private void SkeletonChosen()
    {
        _look.Skeleton = Enum.Parse<SkeletonType>(_skeletonDropdown.Text);
        OnSkeletonChanged?.Invoke();
        EventQueue.CallEvent(new CharacterLookUpdatedEvent(this));
    }
}
