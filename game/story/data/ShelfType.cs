/*
 * Tells shelves apart; MyBooks, being first, is the default value.
 */
namespace Vestrel.Folivar.Story;

public enum ShelfType
{
    MyBooks,
    GenreShelf,
    CustomShelf,
    ComingSoonShelf,
    FullyReleasedShelf,
}
