using System.Diagnostics.CodeAnalysis;

namespace Vestrel.UI;

/// <summary>The views of a layer by object name, from the lowest drawn to the top one.</summary>
public sealed class ViewContainer<T>
    where T : UIView
{
    private readonly OrderedDictionary<string, T> _views = new();
    private readonly SceneObject _owner;
    private readonly GameLogger _logger;
    private readonly UIController _uiController;

    public ViewContainer(IReadOnlyList<T> initialViews, SceneObject owner, GameLogger logger, UIController uiController)
    {
        (_owner, _logger, _uiController) = (owner, logger, uiController);
        foreach (var view in initialViews)
        {
            AttachView(view, initArgs: null, Count, open: false);
        }
    }

    public delegate void ViewEvent(T view);

    public event ViewEvent? OnViewAttached;

    public event ViewEvent? OnViewDetached;

    public int Count => _views.Count;

    /// <summary>A snapshot, in drawing order.</summary>
    public IReadOnlyList<T> AllViews => [.. _views.Values];

    public T? GetView(int index) => index >= 0 && index < Count ? _views[index] : null;

    public TView? GetView<TView>(int index)
        where TView : class => GetView(index) as TView;

    public TView? GetView<TView>(string viewName)
        where TView : class => TryGetView(viewName, out var view) ? view as TView : null;

    /// <summary>The lowest view of exactly this type.</summary>
    public T? GetView(Type type) => _views.Values.FirstOrDefault(view => view.GetType() == type);

    public bool TryGetView(string viewName, [NotNullWhen(true)] out T? view) => _views.TryGetValue(viewName, out view) && view.IsAlive();

    public T? GetTopView() => GetView(Count - 1);

    /// <summary>Only the handle tells of a failure.</summary>
    public LoadHandle<SceneObject> InstantiateView(
        string viewAddress, object?[]? initArgs = null, int sortingOrder = -1, bool open = false) =>
        Assets.Instantiate<T?>(
            viewAddress,
            view =>
            {
                if (view is not null)
                {
                    AttachView(view, initArgs, sortingOrder, open);
                }
            },
            _owner);

    /// <summary>A sorting order outside the present views puts the view on top.</summary>
    public void AddView(T? view, object?[]? initArgs = null, int sortingOrder = -1, bool open = false)
    {
        if (view is null)
        {
            _logger.LogWarning("Cannot add null view to layer.");
            return;
        }

        view.SceneObject.SetParent(_owner);
        AttachView(view, initArgs, sortingOrder, open);
    }

    public void RemoveView(int index, bool close) => RemoveView(GetView(index), close);

    /// <summary>Only a fully open view is closed first; any other leaves at once. Answers whether it was on the layer.</summary>
    public bool RemoveView(UIView? view, bool close)
    {
        if (view is not T member || !_views.ContainsValue(member))
        {
            return false;
        }

        if (close && member.State == ViewState.Open)
        {
            member.Close(_ => DetachView(member));
        }
        else
        {
            DetachView(member);
        }

        return true;
    }

    public void RemoveAll(bool close)
    {
        foreach (var view in AllViews.Reverse())
        {
            RemoveView(view, close);
        }
    }

    private void AttachView(T view, object?[]? initArgs, int sortingOrder, bool open)
    {
        var index = sortingOrder >= 0 && sortingOrder < Count ? sortingOrder : Count;
        view.SceneObject.SiblingIndex = index;
        _views.Insert(index, view.SceneObject.Name, view);
        view.Initialize(_uiController, initArgs);
        OnViewAttached?.Invoke(view);
        if (open)
        {
            view.Open();
        }
    }

    private void DetachView(T view)
    {
        var index = AllViews.FindIndex(candidate => candidate == view);
        if (index < 0)
        {
            return;
        }

        _views.RemoveAt(index);

        // Finishing runs a caller's code, whose failure must not leave the layer waiting for this view.
        Log.Guard(view.Finish);
        OnViewDetached?.Invoke(view);
        Log.Info("Background Destroying view: " + view.SceneObject.Name);
        Assets.Release(view.SceneObject);
    }
}
