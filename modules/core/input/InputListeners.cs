namespace Vestrel.Core;

/// <summary>Hears the interface's actions. Answering true keeps the input from the listeners after this one.</summary>
public interface IInputListenerUI
{
    bool OnClick(ActionContext context);

    bool OnCancel(ActionContext context);

    bool OnSubmit(ActionContext context);

    bool OnPoint(ActionContext context);
}

/// <summary>The listener of a dispatcher for objects in the world.</summary>
public interface IInputListenerScene
{
    bool OnClick(ActionContext context);

    bool OnDrag(ActionContext context);

    bool OnPoint(ActionContext context);
}

/// <summary>Marks the listener of a dispatcher for a game mode's own actions.</summary>
public interface IInputListenerGameplay;
