using System.Reflection;

namespace Vestrel.UI;

/// <summary>A screen or popup on a <see cref="MenuLayer"/>. It needs nothing to work; a template sets what is particular to it.</summary>
public class MenuView : UIView
{
    private const string InitMethodName = "Init";

    private static int _menuId;

    private Action<object?>? _onReturnValueCallback;
    private object? _returnResult;
    private double _openTimestamp;

    static MenuView() => StaticState.OnReset(() => _menuId = 0);

    public event Action<MenuView>? OnMenuExitRequested;

    public event Action? OnMenuOpened;

    /// <summary>
    /// After the close clip. A menu that leaves before it was fully open skips this; <see cref="SetOnReturn"/> always runs.
    /// </summary>
    public event Action? OnMenuClosed;

    public enum DeviceBackButtonAction
    {
        Ignore,
        ExitMenu,
        Custom,
    }

    /// <summary>
    /// The component whose public Init gets the init arguments. Without one, arguments go to the menu's own Init, if it has one.
    /// </summary>
    public VyrnBehaviour? View { get; set; }

    public Clip? OpenAnimation { get; set; }

    public Clip? CloseAnimation { get; set; }

    /// <summary>Runs <see cref="OnCloseButtonClicked"/>.</summary>
    public Button? CloseButton { get; set; }

    /// <summary>
    /// A backdrop that is part of the menu itself. It runs <see cref="OnBackgroundTapped"/> while the menu is fully open.
    /// </summary>
    public Button? BackgroundButton { get; set; }

    public bool ShouldCloseOnBackgroundTap { get; set; } = true;

    /// <summary>Leaves the layer's shared backdrop as it is.</summary>
    public bool IgnoreBackground { get; set; }

    public bool UseCustomBackground { get; set; }

    public Color BackgroundColor { get; set; }

    public DeviceBackButtonAction DeviceBackButtonBehaviour { get; set; } = DeviceBackButtonAction.ExitMenu;

    public Action? CustomBackButtonPressedAction { get; set; }

    public string CustomActionMap { get; init; } = "";

    /// <summary>Plays the open and close clips: by default the one on the menu's object, added if there is none.</summary>
    public UIAnimator Animator
    {
        get => field ??= SceneObject.GetOrAdd<UIAnimator>();
        init;
    }

    public int MenuId { get; } = _menuId++;

    /// <summary>True once the menu has been fully open.</summary>
    public bool IsOpened { get; private set; }

    /// <summary>A menu that has a name reports it each time it has opened.</summary>
    public virtual string ViewName => "";

    public override bool OpenWithInitialization => false;

    public float MenuOpenDuration => OpenAnimation?.Length ?? 0;

    public float MenuCloseDuration => CloseAnimation?.Length ?? 0;

    public double ViewDuration => GameTime.Current - _openTimestamp;

    public override void Initialize(UIController? uiController, params object?[]? initArgs)
    {
        base.Initialize(uiController, initArgs);
        InitController(initArgs ?? []);
    }

    /// <summary>Asks the layer to remove the menu.</summary>
    public virtual void Exit()
    {
        // A key that asks it to go closes it, though it goes once its picture has: the key's ring comes back on what opened it.
        if (IsAttached)
        {
            Layers.Leaving(SceneObject);
        }

        OnMenuExitRequested?.Invoke(this);
    }

    /// <summary>The callback gets the result when the menu leaves its layer, however it leaves.</summary>
    public void SetOnReturn(Action<object?>? callback) => _onReturnValueCallback = callback;

    public void SetReturnResult(object? value) => _returnResult = value;

    public override void Finish()
    {
        if (State == ViewState.Finished)
        {
            return;
        }

        base.Finish();
        Layers.Close(SceneObject);
        Animator.StopAnimation();
        _onReturnValueCallback?.Invoke(_returnResult);
    }

    protected override void OnWake()
    {
        base.OnWake();
        SceneObject.Name = SceneObject.Name.Replace(Template.InstanceSuffix, $"({MenuId})");
        OnMenuOpened += ReportShown;
        CloseButton?.Clicked.Add(OnCloseButtonClicked);
        // They only put the menu away.
        CloseButton?.Decides = false;
        BackgroundButton?.Decides = false;
        BackgroundButton?.Clicked.Add(() =>
        {
            // The second half of a double click lands here while the menu is still opening.
            if (State == ViewState.Open)
            {
                OnBackgroundTapped();
            }
        });
    }

    protected virtual void OnCloseButtonClicked() => Exit();

    protected virtual void OnBackgroundTapped()
    {
        if (ShouldCloseOnBackgroundTap)
        {
            Exit();
        }
    }

    protected override void OpenActions(Action? onOpened)
    {
        _openTimestamp = GameTime.Current;
        // Read at the key, not here: the menu's Init, which may set what Escape does, comes once it is open.
        Layers.Open(new Layer(SceneObject) { OnEscape = () => BackKeyResponse()?.Invoke() });
        Animator.PlayAnimation(OpenAnimation, () =>
        {
            IsOpened = true;
            onOpened?.Invoke();
            OnMenuOpened?.Invoke();
        });
    }

    protected override void CloseActions(Action? onClosed)
    {
        Layers.Leaving(SceneObject);
        Animator.PlayAnimation(CloseAnimation, () =>
        {
            onClosed?.Invoke();
            OnMenuClosed?.Invoke();
        });
    }

    private static bool Accepts(ParameterInfo[] parameters, object?[] arguments) =>
        arguments.Length <= parameters.Length && parameters.All(parameter => parameter.Position >= arguments.Length
            ? parameter.IsOptional
            : Accepts(parameter.ParameterType, arguments[parameter.Position]));

    private static bool Accepts(Type type, object? argument) =>
        argument is null ? !type.IsValueType || Nullable.GetUnderlyingType(type) is not null : type.IsInstanceOfType(argument);

    private static bool TryInit(object controller, object?[] arguments)
    {
        var init = controller.GetType().GetMethods(BindingFlags.Public | BindingFlags.Instance)
            .Where(method => method.Name == InitMethodName && Accepts(method.GetParameters(), arguments))
            .MinBy(method => method.GetParameters().Length);
        if (init is null)
        {
            return false;
        }

        object?[] withDefaults = [.. arguments, .. init.GetParameters().Skip(arguments.Length).Select(_ => Type.Missing)];
        init.Invoke(controller, BindingFlags.DoNotWrapExceptions, binder: null, withDefaults, CultureInfo.InvariantCulture);
        return true;
    }

    private void InitController(object?[] arguments)
    {
        if (View is null)
        {
            if (arguments.Length > 0)
            {
                TryInit(this, arguments);
            }
        }
        else if (!TryInit(View, arguments) && arguments.Length > 0)
        {
            Logger.LogError(
                "Could not find appropriate Init method on type " + View.GetType().FullName
                + " for arguments: " + string.Join(", ", arguments));
        }
    }

    /// <summary>What Escape does while the menu is the top layer. One that ignores it still keeps it from the menus beneath.</summary>
    private Action? BackKeyResponse() => DeviceBackButtonBehaviour switch
    {
        DeviceBackButtonAction.Ignore => null,
        DeviceBackButtonAction.ExitMenu => Exit,
        DeviceBackButtonAction.Custom => () => CustomBackButtonPressedAction?.Invoke(),
        _ => throw new ArgumentOutOfRangeException(nameof(DeviceBackButtonBehaviour), DeviceBackButtonBehaviour, null),
    };

    private void ReportShown()
    {
        if (ViewName != "")
        {
            CallEvent(new ViewShownEvent(this, ViewName));
            CallEvent(new NavigationContextChangeRequested(this, ViewName, activate: true));
        }
    }
}
