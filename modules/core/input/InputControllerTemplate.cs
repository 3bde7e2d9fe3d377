namespace Vestrel.Core;

/// <summary>The one object through which input reaches the game. Without it, Escape and touch blocking do nothing.</summary>
public static class InputControllerTemplate
{
    public const string Address = "InputController";

    private const string InterfaceMap = "UI";

    /// <param name="focusOverlay">The highlight over what keys have focused; without one, focus shows only in its control's tint.</param>
    public static void Register(TouchState touchState, InputMethodTypeAccessor inputMethod, Template<NavigationOverlay>? focusOverlay = null) =>
        Catalogue.AddTemplate(Address, () => Build(touchState, inputMethod, focusOverlay));

    public static InputController Build(
        TouchState touchState, InputMethodTypeAccessor inputMethod, Template<NavigationOverlay>? focusOverlay = null)
    {
        // Constructed first, so that it wakes first.
        var duplicateGuard = new DuplicateGuard();
        var eventSystem = EventSystem.Build(Address);
        var dispatcher = new UIActionsDispatcher();
        var controller = new InputController(ActionsFor(dispatcher)) { StartingActionMaps = [InterfaceMap] };

        return eventSystem.Add(controller).KeptAcrossScenes().Having(
            duplicateGuard,
            dispatcher,
            new TouchController(eventSystem, touchState),
            new InputMethodController(inputMethod),
            new InputNavigator(eventSystem, inputMethod) { OverlayTemplate = focusOverlay });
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

    /// <summary>The first scene makes an input controller each time it opens; a second one goes before anything of it wakes.</summary>
    private sealed class DuplicateGuard : Component
    {
        protected override void OnWake()
        {
            if (Scenes.FindAll<DuplicateGuard>().Any(other => other != this && other.IsAwake))
            {
                SceneObject.SetActive(false);
                SceneObject.Destroy();
            }
        }
    }
}
