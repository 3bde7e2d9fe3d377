namespace Vestrel.Engine;

/// <summary>A scene object, or a component standing for the object it is on. Templates arrange either with the same words.</summary>
public interface ISceneMember : IHasLifetime
{
    SceneObject SceneObject { get; }
}
