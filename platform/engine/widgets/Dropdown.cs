namespace Vestrel.Engine;

/// <summary>Shows one of several texts, and opens a list of them when clicked. The list is set in the caption's type.</summary>
public sealed class Dropdown(Label caption) : Control, IClickHandler, ISubmitHandler, IKeyHandler
{
    private DropdownList? _list;
    private int _index = -1;

    /// <summary>Raised with the new index, for changes from code too.</summary>
    public Signal<int> Changed { get; } = new();

    public DropdownStyle Style { get; init; } = new();

    /// <summary>Replacing the options keeps the chosen text if it is among the new ones; otherwise nothing is chosen.</summary>
    public IReadOnlyList<string> Options
    {
        get;
        set
        {
            var chosen = Text;
            field = [.. value];
            Close();
            SetSilently(chosen);
        }
    } = [];

    /// <summary>-1 while nothing is chosen.</summary>
    public int Index
    {
        get => _index;
        set
        {
            var before = _index;
            SetSilently(value);
            if (_index != before)
            {
                Changed.Raise(_index);
            }
        }
    }

    public string Text => _index >= 0 ? Options[_index] : "";

    public bool IsOpen => _list is not null;

    public void SetSilently(string option) => SetSilently(Options.ToList().IndexOf(option));

    public void SetSilently(int index)
    {
        _index = Math.Clamp(index, -1, Options.Count - 1);
        caption.Text = Text;
        _list?.Mark(_index);
    }

    public void Open()
    {
        if (IsInteractable && !IsOpen && Options.Count > 0)
        {
            _list = new DropdownList(this, caption);
        }
    }

    public void Close()
    {
        _list?.Close();
        _list = null;
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        if (pointer.Button == PointerButton.Left)
        {
            Open();
        }
    }

    public void OnSubmit() => Open();

    public bool OnKey(KeyStroke stroke)
    {
        if (!IsOpen)
        {
            return false;
        }

        if (stroke.Key is Key.Enter or Key.Escape)
        {
            Close();
        }
        else if (stroke.Direction.Y != 0)
        {
            Index = Math.Max(0, Index - (int)stroke.Direction.Y);
        }

        return true;
    }

    // Pressing it only opens its list: what is picked there decides.
    protected override void OnAttach() => Decides = false;

    protected override void OnDisable()
    {
        base.OnDisable();
        Close();
    }
}

public sealed record DropdownStyle
{
    public Color Background { get; init; } = Color.White;

    public Color Edge { get; init; } = Color.Grey;

    public Color ChosenRow { get; init; } = new(0.85f, 0.85f, 0.9f);

    public int MostRowsShown { get; init; } = 10;
}
