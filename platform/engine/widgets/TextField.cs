namespace Vestrel.Engine;

/// <summary>
/// A single line that the player can edit. Its label fills a parent that should clip, and slides to keep the caret in view.
/// </summary>
public sealed class TextField : Control, IKeyHandler, IDragHandler, ISubmitHandler
{
    private const float CaretWidth = 3;
    private const float BlinkSeconds = 0.53f;
    private const float SelectionAlpha = 0.25f;

    /// <summary>How long the caret blinks after the last key or press; then it stays lit until the next, and asks for no frames.</summary>
    private const float BlinkingSeconds = 10;

    private readonly LineEditor _editor = new();
    private readonly Label _label;
    private readonly Shape _cursor;
    private readonly Shape _selection;
    private float _scroll;
    private float _blinkTime;
    private bool _isAimedAt;
    private (Vector2 Position, double Time)? _lastPress;

    public TextField(Label label, Label? placeholder = null)
    {
        _label = label;
        Placeholder = placeholder;
        label.RichText = false;
        label.Wrap = false;
        _selection = new Shape { IsHitTarget = false }.On("Selection").Inactive();
        _cursor = new Shape { IsHitTarget = false }.On("Caret").Inactive();
        label.With(_selection, _cursor);

        // Editing decides nothing, what submits the text does: inside a layer a field takes any press, and keys may begin on it.
        Decides = false;
    }

    /// <summary>Raised for changes from code too.</summary>
    public Signal<string> Changed { get; } = new();

    public Signal<string> Submitted { get; } = new();

    /// <summary>Raised when editing stops, by Enter or otherwise.</summary>
    public Signal<string> EditEnded { get; } = new();

    public Label? Placeholder { get; }

    /// <summary>The most that can be typed or pasted.</summary>
    public int CharacterLimit { get; set; } = int.MaxValue;

    public Func<char, bool> Accepts { get; set; } = _ => true;

    public bool IsEditing { get; private set; }

    bool IKeyHandler.WantsText => IsEditing;

    public string Text
    {
        get => _editor.Text;
        set => Edit(() => _editor.SetText(value));
    }

    public void SetSilently(string text)
    {
        _editor.SetText(text);
        Show();
    }

    /// <summary>
    /// Takes the keyboard with the whole text selected, so that typing replaces it. Opened so by the screen, or by a key that reads on, it
    /// takes neither Space nor Right until the player presses on it, types into it or aims at it with the arrows or Tab: a reader's
    /// next Space does not blank the name in it. Enter submits what it shows, as it stands.
    /// </summary>
    public void BeginEditing()
    {
        if (IsInteractable && !IsEditing)
        {
            IsEditing = true;
            Select();
            _isAimedAt = EventSystem.Current?.Keyboard?.HasAimedAt(SceneObject) == true;
            Edit(_editor.SelectAll);
        }
    }

    public void EndEditing()
    {
        if (IsEditing)
        {
            IsEditing = false;
            Show();
            EditEnded.Raise(Text);
        }
    }

    public override void OnSelect()
    {
        base.OnSelect();
        BeginEditing();
    }

    public override void OnDeselect()
    {
        base.OnDeselect();
        EndEditing();
    }

    public override void OnPointerDown(PointerEvent pointer)
    {
        var isDoubleClick = IsEditing && _lastPress is { } last
            && FrameTime.RealNow - last.Time < Readiness.DoubleClickSeconds
            && Vector2.Distance(pointer.Position, last.Position) <= Readiness.ReaderReach;
        _lastPress = isDoubleClick ? null : (pointer.Position, FrameTime.RealNow);
        if (isDoubleClick)
        {
            Edit(() => _editor.SelectWordAt(CaretIndexAt(pointer.Position)));
        }
        else if (IsEditing)
        {
            PlaceCaret(pointer.Position, selecting: false);
        }

        base.OnPointerDown(pointer);
        BeginEditing();
        _isAimedAt = true;
    }

    public bool WantsDrag(PointerEvent pointer) => Math.Abs(pointer.Delta.X) > Math.Abs(pointer.Delta.Y);

    public void OnBeginDrag(PointerEvent pointer) => PlaceCaret(pointer.PressPosition, selecting: false);

    public void OnDrag(PointerEvent pointer) => PlaceCaret(pointer.Position, selecting: true);

    public void OnEndDrag(PointerEvent pointer) => OnDrag(pointer);

    public void OnSubmit() => BeginEditing();

    public void OnText(string text)
    {
        WakeCaret();
        var accepted = string.Concat(text.Where(character => !char.IsControl(character) && Accepts(character)));
        if (IsEditing && IsInteractable && accepted.Length > 0 && (_isAimedAt || !string.IsNullOrWhiteSpace(accepted)))
        {
            _isAimedAt = true;
            Edit(() => _editor.Insert(accepted, CharacterLimit));
        }
    }

    public bool OnKey(KeyStroke stroke)
    {
        WakeCaret();
        if (IsEditing && !_isAimedAt && KeyboardModule.ReadsOn(stroke) && stroke.Key != Key.Enter)
        {
            return true;
        }

        if (IsEditing && stroke.Key == Key.Escape)
        {
            return LeaveByEscape();
        }

        if (!IsEditing || !IsInteractable || CommandFor(stroke) is not { } command)
        {
            return false;
        }

        _isAimedAt = true;
        Edit(command);
        return true;
    }

    protected override void OnEnable()
    {
        base.OnEnable();
        Show();
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        EndEditing();
    }

    protected override void OnUpdate()
    {
        if (IsEditing && _blinkTime < BlinkingSeconds)
        {
            _blinkTime += FrameTime.RealDelta;
            _cursor.Enabled = _blinkTime >= BlinkingSeconds || _blinkTime % (2 * BlinkSeconds) < BlinkSeconds;
        }
    }

    // The caret shows lit at once, and blinks again for a while.
    private void WakeCaret()
    {
        _blinkTime = 0;
        _cursor.Enabled = true;
    }

    private Action? CommandFor(KeyStroke stroke) => stroke switch
    {
        { Key: Key.Left } => () => _editor.MoveLeft(stroke.Shift),
        { Key: Key.Right } => () => _editor.MoveRight(stroke.Shift),
        { Key: Key.Home } => () => _editor.MoveTo(0, stroke.Shift),
        { Key: Key.End } => () => _editor.MoveTo(Text.Length, stroke.Shift),
        { Key: Key.Backspace } => () => _editor.Erase(backwards: true),
        { Key: Key.Delete } => () => _editor.Erase(backwards: false),
        { Key: Key.A, Control: true } => _editor.SelectAll,
        { Key: Key.C, Control: true } => () => CopySelection(cut: false),
        { Key: Key.X, Control: true } => () => CopySelection(cut: true),
        { Key: Key.V, Control: true } => Paste,
        { Key: Key.Enter } => Submit,
        _ => null,
    };

    /// <summary>
    /// Inside a popup, Escape is the popup's: typing goes on, unless the popup closes with it, so that a popup which ignores Escape never
    /// leaves the player typing into nothing. On a page, Escape ends typing, and only that: the ring shows on the field, where Enter
    /// takes up typing again.
    /// </summary>
    private bool LeaveByEscape()
    {
        if (Layers.Holds(SceneObject))
        {
            return false;
        }

        EndEditing();
        Input.UseScheme(ControlScheme.Keyboard);
        return true;
    }

    private void CopySelection(bool cut)
    {
        if (_editor.Selection.Length == 0)
        {
            return;
        }

        Shell.Clipboard = _editor.Selection;
        if (cut)
        {
            _editor.Erase(backwards: true);
        }
    }

    private void Paste() => OnText(Shell.Clipboard);

    private void Submit()
    {
        EndEditing();
        Submitted.Raise(Text);
    }

    private void PlaceCaret(Vector2 screenPoint, bool selecting) => Edit(() => _editor.MoveTo(CaretIndexAt(screenPoint), selecting));

    private int CaretIndexAt(Vector2 screenPoint) => _label.CaretIndexAt(Canvas.ScreenToLocal(_label.SceneObject, screenPoint));

    private void Edit(Action change)
    {
        change();
        var changed = Text != _label.Text;
        Show();
        if (changed)
        {
            Changed.Raise(Text);
        }
    }

    private void Show()
    {
        _label.Text = Text;
        Placeholder?.Enabled = Text.Length == 0;
        WakeCaret();
        _cursor.SceneObject.SetActive(IsEditing);
        _selection.SceneObject.SetActive(IsEditing && _editor.Selection.Length > 0);
        ScrollTo(IsEditing ? ScrollThatShowsCaret() : 0);
        if (IsEditing)
        {
            PlaceCursor();
        }
    }

    private float ScrollThatShowsCaret()
    {
        var frame = _label.SceneObject.Rect;
        var caret = _label.CaretRect(_editor.Caret).Min.X;
        var overhang = Math.Max(0, _label.CaretRect(Text.Length).Min.X + CaretWidth - frame.Max.X);
        return Math.Min(Math.Max(Math.Min(_scroll, overhang), caret + CaretWidth - frame.Max.X), caret - frame.Min.X);
    }

    private void ScrollTo(float scroll)
    {
        _label.SceneObject.AnchoredPosition += new Vector2(_scroll - scroll, 0);
        _scroll = scroll;
    }

    // The caret blinks at its end of a selection too, as soon as the field has the keyboard: a field that the screen opened with its
    // text selected shows where typing goes.
    private void PlaceCursor()
    {
        var from = _label.CaretRect(_editor.SelectionStart);
        Cover(_selection, from, _label.CaretRect(_editor.SelectionEnd).Min.X - from.Min.X, SelectionAlpha);
        Cover(_cursor, _label.CaretRect(_editor.Caret), CaretWidth, alpha: 1);
    }

    private void Cover(Shape shape, Rect from, float width, float alpha)
    {
        var area = shape.SceneObject;
        area.Pivot = Vector2.Zero;
        area.SizeDelta = new Vector2(Math.Max(width, CaretWidth), from.Height);
        area.LocalPosition = new Vector3(from.Min, 0);
        shape.Color = _label.Color with { A = alpha };
    }
}
