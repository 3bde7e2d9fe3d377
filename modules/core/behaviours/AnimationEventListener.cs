/*
 * Relays calls: each trigger method raises the event for its own kind of argument, passing the
 * argument on unchanged within the same call. Without a subscriber a trigger does nothing. Nothing
 * is stored, so a component that subscribes later does not learn of earlier triggers.
 */
namespace Vestrel.Core;

/// <summary>Turns the events of animation clips into notifications that other components can follow.</summary>
public sealed class AnimationEventListener : VyrnBehaviour
{
    public event Action? OnEventTriggered;

    public event Action<string>? OnStringEventTriggered;

    public event Action<int>? OnIntEventTriggered;

    public event Action<SceneObject>? OnSceneObjectEventTriggered;

    public event Action<float>? OnFloatEventTriggered;

    public void TriggerEvent() => OnEventTriggered?.Invoke();

    public void TriggerStringEvent(string argument) => OnStringEventTriggered?.Invoke(argument);

    public void TriggerIntEvent(int argument) => OnIntEventTriggered?.Invoke(argument);

    public void TriggerSceneObjectEvent(SceneObject argument) => OnSceneObjectEventTriggered?.Invoke(argument);

    public void TriggerFloatEvent(float argument) => OnFloatEventTriggered?.Invoke(argument);
}
