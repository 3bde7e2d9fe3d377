/*
 * Declares how a scene is opened from one immutable record, which carries the scene's name and
 * location, two optional callbacks and the choice of asynchronous loading.
 */
namespace Vestrel.Loading;

/// <summary>A scene loader that is driven by settings records.</summary>
public interface ISceneLoader
{
    string LastPlaceSceneName { get; }

    string CurrentSceneName { get; }

    void OpenSceneWithSettings(SceneLoadingSettings settings);
}

public sealed record SceneLoadingSettings(
    string SceneName,
    string SceneLocation,
    string AnimationName,
    Action? SceneOpened,
    Action? AllActionsCompleted,
    bool ShouldLoadAsync,
    string InstigatorName);
