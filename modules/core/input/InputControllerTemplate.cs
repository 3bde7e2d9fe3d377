namespace Vestrel.Core;

/// <summary>The one object through which input reaches the game. Without it, Escape and touch blocking do nothing.</summary>
public static class InputControllerTemplate
{
    public const string Name = "InputController";

    private const string InterfaceMap = "UI";

    /// <summary>Wakes the object, unless an earlier scene has left one.</summary>
    public static InputController Install(TouchState touchState, InputMethodTypeAccessor inputMethod) =>
        Scenes.Find<InputController>() ?? Scenes.Add(Build(touchState, inputMethod)).Require<InputController>();

    public static InputController Build(TouchState touchState, InputMethodTypeAccessor inputMethod)
    {
        var eventSystem = EventSystem.Build(Name);
        var dispatcher = new UIActionsDispatcher();
        var controller = new InputController(ActionsFor(dispatcher)) { StartingActionMaps = [InterfaceMap] };

        return eventSystem.Add(controller).KeptAcrossScenes().Having(
            dispatcher,
            new TouchController(eventSystem, touchState),
            new InputMethodController(inputMethod),
            new InputNavigator(eventSystem, inputMethod));
    }

    private static ActionSet ActionsFor(UIActionsDispatcher dispatcher)
    {
        var actions = new ActionSet(new ActionMap(
            InterfaceMap,
            new InputAction(InputActionNames.ContactStart, ActionSource.Contact),
            new InputAction(InputActionNames.Click, ActionSource.PointerPress),
            new InputAction(InputActionNames.DragDelta, ActionSource.DragDelta),
            new InputAction(InputActionNames.Point, ActionSource.PointerPosition),
            new InputAction(InputActionNames.Submit, ActionSource.SubmitKey),
            new InputAction(InputActionNames.Cancel, ActionSource.CancelKey)));

        foreach (var action in actions.Actions)
        {
            action.Triggered += dispatcher.OnInputEvent;
        }

        actions[InputActionNames.Click].Triggered += dispatcher.OnClick;
        actions[InputActionNames.Submit].Triggered += dispatcher.OnSubmit;
        actions[InputActionNames.Cancel].Triggered += dispatcher.OnCancel;
        return actions;
    }
}
