/*
 * Lets a toast view pass on its configuration without knowing what displays it.
 */
namespace Vestrel.UI;

public interface IToastMessage
{
    void SetToastMessage(IToastMessageConfiguration? messageConfiguration);
}
