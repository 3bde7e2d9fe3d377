namespace Vestrel.Folivar.Story;

public interface IStoryReadingController
{
    /// <summary>Pays for the story's next episode and opens it. False when there is none, or the player cannot afford it.</summary>
    /// <param name="placement">Where the player came from, for analytics.</param>
    /// <param name="xpAnimationParent">Where the experience points of a paid episode fly from; without it none are earned.</param>
    bool ReadStory(int storyId, string placement, SceneObject? xpAnimationParent = null);
}
