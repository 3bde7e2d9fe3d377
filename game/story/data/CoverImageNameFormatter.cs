/*
 * Puts the story id before a fixed suffix, so story 12 gives "12_coming_soon_cover". The suffixes
 * must match the stored pictures' addresses, and nothing here checks that a picture exists.
 */
namespace Vestrel.Folivar.Story;

/// <summary>The addresses of a story's cover pictures.</summary>
public static class CoverImageNameFormatter
{
    public static string GetBookCoverAddress(int storyId) => $"{storyId}_cover";

    public static string GetFullScreenCoverBackAddress(int storyId) => $"{storyId}_cover_back";

    public static string GetFullScreenCoverFrontAddress(int storyId) => $"{storyId}_cover_front";

    public static string GetStoryComingSoonCoverAddress(int storyId) => $"{storyId}_coming_soon_cover";
}
