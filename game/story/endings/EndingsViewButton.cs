namespace Vestrel.Folivar.Story;

public sealed class EndingsViewButton(VyrnButton button, Label buttonText, GraphicGroup group) : VyrnBehaviour
{
    private static readonly SelectionPulse Selected = new(Swing: 1.1f, Scale: 1, Alpha: 1);
    private static readonly SelectionPulse Unselected = new(Swing: 0.8f, Scale: 0.9f, Alpha: 0.5f);

    public void Init(int index, Action onClick)
    {
        button.Clicked.Clear();
        button.Clicked.Add(onClick);
        buttonText.Text = $"{index + 1}.";
        SetSelected(false, animate: false);
    }

    public void SetSelected(bool selected, bool animate)
    {
        (selected ? Selected : Unselected).Play(SceneObject, group, animate);
    }
}
