/*
 * Romance has value 0, so StoryProfile.MainGenre returns it for a story without genres. A new
 * genre also needs an entry in StoryVisualsSettings.
 */
namespace Vestrel.Folivar.Story;

public enum StoryGenre
{
    Romance,
    Fantasy,
    Thriller,
    Historical,
    Action,
    Drama,
    Supernatural,
    Mystery,
    Superhero,
    LoveTriangle,
    SchoolLife,
    OfficeRomance,
    ComingOfAge,
    MessyLove,
    BadBoy,
    Reincarnation,
    Soulmates,
    SliceOfLife,
    Regression,
    EnemiesToLovers,
}
