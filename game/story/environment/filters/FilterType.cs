/*
 * Numbers the filters for episode data, which is cast from int, so None has to stay 0 and Vintage
 * 1.
 */
namespace Vestrel.Folivar.Story;

public enum FilterType
{
    None,
    Vintage,
}
