/*
 * Lets SingleMenuBackgroundController drive a backdrop without knowing how it fades.
 */
namespace Vestrel.UI;

public interface IMenuBackgroundView
{
    event Action? OnBackgroundTouched;

    void Show();

    void Hide();

    void SetTapEnabled(bool tapEnabled);
}
