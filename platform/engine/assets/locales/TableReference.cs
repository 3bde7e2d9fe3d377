namespace Vestrel.Engine;

/// <summary>Points at an entry of a table, and tells its listeners what that is whenever the entry or the language changes.</summary>
public abstract class TableReference<T>
{
    private Action<T>? _listeners;

    /// <summary>A new listener hears the present value too. The reference follows the language only while it has listeners.</summary>
    public event Action<T> Resolved
    {
        add
        {
            if (_listeners is null)
            {
                Locales.Changed += Refresh;
            }

            _listeners += value;
            Refresh();
        }

        remove
        {
            _listeners -= value;
            if (_listeners is null)
            {
                Locales.Changed -= Refresh;
            }
        }
    }

    public string? Table
    {
        get;
        set => Change(ref field, value);
    }

    public string? Key
    {
        get;
        set => Change(ref field, value);
    }

    public bool IsEmpty => string.IsNullOrEmpty(Table) || string.IsNullOrEmpty(Key);

    /// <summary>Resolves again. An empty reference tells nobody anything.</summary>
    public void Refresh()
    {
        if (_listeners is not null && !IsEmpty)
        {
            Resolve(Table!, Key!);
        }
    }

    protected abstract void Resolve(string table, string key);

    protected void Notify(T value) => _listeners?.Invoke(value);

    private void Change(ref string? part, string? value)
    {
        if (part != value)
        {
            part = value;
            Refresh();
        }
    }
}

/// <summary>A text of a string table.</summary>
public sealed class TranslatedText : TableReference<string>
{
    /// <summary>What stands in when the table has no entry. Set it before the key.</summary>
    public string SourceText { get; set; } = "";

    public string Value => (IsEmpty ? null : Locales.Strings(Table)?.Find(Key!)) ?? SourceText;

    protected override void Resolve(string table, string key) => Notify(Value);
}

/// <summary>An asset of an asset table; it resolves to nothing when the entry is missing.</summary>
public sealed class TranslatedAsset<T> : TableReference<T?> where T : class
{
    private LoadHandle<T>? _load;

    protected override void Resolve(string table, string key)
    {
        _load?.Release();
        _load = Locales.LoadAsset<T>(table, key).WhenDone(load => Notify(load.Result));
    }
}
