namespace Vestrel.Folivar.Story;

/// <summary>What every section of the conversation scene builds on. The camera stays at the world's origin.</summary>
public sealed class Stage
{
    public const float HalfHeight = 20;

    /// <summary>Screen units to one world unit.</summary>
    public const float PixelsPerUnit = 56.4f;

    /// <summary>Where the figures' feet would be.</summary>
    public const float FloorY = -40;

    public Stage() => Root.With(Camera, Instructions, Transitions);

    public SceneObject Root { get; } = Kit.Group("Stage");

    public Camera Camera { get; } = new Camera { HalfHeight = HalfHeight, Background = Palette.Night }.On("Camera");

    public ConversationInstructionFactory Instructions { get; } = new ConversationInstructionFactory().On("InstructionFactory");

    /// <summary>The transitions inside an episode. They cover the stage, but not the HUD.</summary>
    public TransitionAnimationCoordinator Transitions { get; } = TransitionTemplates.Coordinator(SortingOrders.Scene + 1);

    /// <summary>Puts a component on an object of its own, named for its class.</summary>
    public T Add<T>(T component) where T : Component
    {
        Root.With(component.On(typeof(T).Name));
        return component;
    }

    /// <summary>Adds an empty object at the world's origin.</summary>
    public SceneObject Group(string name)
    {
        var group = Kit.Group(name);
        Root.With(group);
        return group;
    }

    /// <summary>Adds a canvas that fills the camera's view, on one of the <see cref="StageLayers"/>. It is laid out in screen units.</summary>
    public Canvas Canvas(string name, string sortingLayer, int sortingOrder = 0) =>
        Group(name).Add(new Canvas { Mode = CanvasMode.Camera, Camera = Camera, SortingLayer = sortingLayer, SortingOrder = sortingOrder });
}
