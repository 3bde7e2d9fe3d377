namespace Vestrel.Folivar.UIComponents;

/// <summary>Says that the server is out of reach. While it is tried again, a spinner takes the button's place.</summary>
public sealed class ConnectionStatusPopupView(
    LocalizedText titleLabel, LocalizedText textLabel, GenericPopupButton confirmButton, Graphic backgroundImage, Graphic loadingArrowImage)
    : GenericPopupBlockerView(titleLabel, textLabel, confirmButton, backgroundImage)
{
    public event Action? OnDestroyed;

    public void ShowLoading() => SetLoading(true);

    public void HideLoading() => SetLoading(false);

    protected override void OnDestroy()
    {
        base.OnDestroy();
        OnDestroyed?.Invoke();
    }

    private void SetLoading(bool isLoading)
    {
        ConfirmButton.SceneObject.SetActive(!isLoading);
        loadingArrowImage.SceneObject.SetActive(isLoading);
    }
}
