/*
 * Tells the stages of a view apart; ViewContainer closes only Open ones before removal.
 */
namespace Vestrel.UI;

public enum ViewState
{
    Undefined = -1,
    Initialized,
    Opening,
    Open,
    Closing,
    Closed,
    Finished,
}
