/*
 * Shows the number of one ending and plays its selected or unselected look, which all buttons
 * share as two static pulses.
 */
namespace Vestrel.Folivar.Story;

public sealed class EndingsViewButton(VyrnButton button, Label buttonText, GraphicGroup group) : VyrnBehaviour
{
    private const float SelectedScale = 1;
    private const float SelectedScaleUp = 1.1f;
    private const float SelectedOpacity = 1;
    private const float UnselectedScale = 0.9f;
    private const float UnselectedScaleDown = 0.8f;
    private const float UnselectedOpacity = 0.5f;

    private static readonly SelectionPulse Selected = new(SelectedScaleUp, SelectedScale, SelectedOpacity);
    private static readonly SelectionPulse Unselected = new(UnselectedScaleDown, UnselectedScale, UnselectedOpacity);

    public void Init(int index, Action onClick)
    {
        // Clearing first means that a second Init replaces the old handler instead of adding to
        // it.
        button.Clicked.Clear();
        button.Clicked.Add(onClick);
        // The index counts from 0 and the label from 1, so index 0 reads "1.".
        buttonText.Text = $"{index + 1}.";
        SetSelected(false, animate: false);
    }

    public void SetSelected(bool selected, bool animate)
    {
        (selected ? Selected : Unselected).Play(SceneObject, group, animate);
    }
}
