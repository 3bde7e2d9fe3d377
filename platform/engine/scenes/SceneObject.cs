namespace Vestrel.Engine;

/// <summary>
/// A node of the scene's tree; later siblings draw over earlier ones. A new object sleeps, however it is built up, until it is put
/// under a live parent or handed to <see cref="Scenes"/>.
/// </summary>
public sealed class SceneObject(string name) : Spatial, ISceneMember
{
    private readonly List<SceneObject> _children = [];
    private readonly List<Component> _components = [];
    private bool _isActive = true;
    private int _layer;

    public string Name { get; set; } = name;

    public int InstanceId { get; } = Lifetime.NextInstanceId();

    /// <summary>The number, 0 to 31, by which cameras choose what they see.</summary>
    public int Layer
    {
        get => _layer;
        set => Redraw.SetListed(ref _layer, value);
    }

    public SceneObject? Parent { get; private set; }

    public SceneObject Root => Parent?.Root ?? this;

    public IReadOnlyList<SceneObject> Children => _children;

    public IReadOnlyList<Component> Components => _components;

    /// <summary>The names from the root down, joined by "/".</summary>
    public string Path => Parent is null ? Name : $"{Parent.Path}/{Name}";

    /// <summary>The object's own switch.</summary>
    public bool IsActive
    {
        get => _isActive;
        set
        {
            if (_isActive != value)
            {
                _isActive = value;
                Parent?.ReportChildrenChanged();
                SettleActivity();
            }
        }
    }

    /// <summary>In the scene, with its own switch and those of all its ancestors on.</summary>
    public bool IsActiveInHierarchy { get; private set; }

    /// <summary>Only a root's flag counts: it and its tree outlive scene loads.</summary>
    public bool KeepAcrossScenes { get; set; }

    /// <summary>Destroyed, or about to be at the end of this frame.</summary>
    public bool IsDoomed { get; private set; }

    public bool IsGone { get; private set; }

    public int SiblingIndex
    {
        get => Siblings?.IndexOf(this) ?? 0;
        set
        {
            if (Siblings is { } siblings && siblings.Remove(this))
            {
                siblings.Insert(Math.Clamp(value, 0, siblings.Count), this);
                Parent?.ReportChildrenChanged();
                OnRearranged();
            }
        }
    }

    SceneObject ISceneMember.SceneObject => this;

    internal bool IsSceneRoot { get; private set; }

    /// <summary>Counts deactivations. A routine ends when it finds the count changed.</summary>
    internal int Generation { get; private set; }

    internal bool HasUnreportedResize { get; set; }

    private protected override Spatial? Space => Parent;

    private protected override IReadOnlyList<Spatial> Dependents => _children;

    private List<SceneObject>? Siblings => Parent?._children ?? (IsSceneRoot ? Scenes.RootList : null);

    private bool IsInScene => Root.IsSceneRoot;

    public static implicit operator SceneObject(Component component) => component.SceneObject;

    public void SetActive(bool active) => IsActive = active;

    public void BringToFront() => SiblingIndex = int.MaxValue;

    public void SendToBack() => SiblingIndex = 0;

    /// <summary>Attaches a component and hands it back. On a live object it wakes at once.</summary>
    public T Add<T>(T component) where T : Component
    {
        component.AttachTo(this);
        _components.Add(component);
        component.Settle();
        OnRearranged();
        if (component is Drawable drawable && IsActiveInHierarchy)
        {
            Redraw.Changed(drawable);
        }

        return component;
    }

    /// <summary>Becomes the last child of <paramref name="parent"/>; with none, a live object becomes a root of the scene.</summary>
    public void SetParent(SceneObject? parent, bool keepWorldPose = false)
    {
        if (parent == Parent || IsGone)
        {
            return;
        }

        if (parent is not null && (parent.IsGone || parent.IsWithin(this)))
        {
            throw new InvalidOperationException($"{Path} cannot go under {parent.Path}, which is destroyed or lies inside it.");
        }

        var (position, rotation, scale, size) = (Position, Rotation, WorldScale, Rect.Size);
        var becomesRoot = parent is null && IsInScene;
        Detach();
        Parent = parent;
        IsSceneRoot = becomesRoot;
        Siblings?.Add(this);
        Refresh();
        if (keepWorldPose)
        {
            var parentScale = parent?.WorldScale ?? Vector2.One;
            LocalScale = parentScale.X * parentScale.Y == 0 ? LocalScale : scale / parentScale;
            (Width, Height, Rotation, Position) = (size.X, size.Y, rotation, position);
        }

        Parent?.ReportChildrenChanged();
        OnRearranged();
        SettleActivity();
    }

    /// <summary>Whether this is <paramref name="ancestor"/> or lies somewhere below it.</summary>
    public bool IsWithin(SceneObject ancestor) => this == ancestor || (Parent?.IsWithin(ancestor) ?? false);

    /// <summary>Destroys the object and its tree at the end of the frame.</summary>
    public void Destroy()
    {
        if (!IsDoomed)
        {
            IsDoomed = true;
            Lifecycle.Doom(DestroyNow);
        }
    }

    public void DestroyNow()
    {
        if (IsGone || Lifecycle.IsBeingDestroyed(this))
        {
            return;
        }

        using var _ = Lifecycle.Destroying(this);
        IsDoomed = true;
        SettleActivity();
        var tree = this.SelfAndDescendants().ToList();
        var newestFirst = tree.SelectMany(member => member._components).OrderByDescending(component => component.InstanceId).ToList();
        foreach (var component in newestFirst)
        {
            component.RunDestroy();
        }

        foreach (var member in tree.Where(member => member.IsWithin(this)))
        {
            member.IsDoomed = member.IsGone = true;
        }

        Detach();
    }

    public override string ToString() => Path;

    internal void EnterSceneAsRoot()
    {
        IsSceneRoot = true;
        Scenes.RootList.Add(this);
    }

    internal void Remove(Component component)
    {
        _components.Remove(component);
        OnRearranged();
    }

    /// <summary>Brings the flags of the whole tree up to date and gathers the components whose state that changes.</summary>
    internal void PropagateActivity(List<Component> affected)
    {
        var active = _isActive && (Parent?.IsActiveInHierarchy ?? IsSceneRoot) && !IsGone && !Lifecycle.IsBeingDestroyed(this);
        if (active == IsActiveInHierarchy)
        {
            return;
        }

        IsActiveInHierarchy = active;
        Generation += active ? 0 : 1;
        Redraw.Listed();
        if (active)
        {
            NoteDrawablesChanged();
        }

        affected.AddRange(_components);
        foreach (var child in _children)
        {
            child.PropagateActivity(affected);
        }
    }

    // What a drawable changed while it was off asked for no frame: back in the scene, it counts as changed, whatever the list shows.
    private void NoteDrawablesChanged()
    {
        foreach (var component in _components)
        {
            if (component is Drawable drawable)
            {
                Redraw.Changed(drawable);
            }
        }
    }

    // A new child, parent, place among siblings or component: the draw list shows what it brings, takes away or puts in another order.
    private void OnRearranged()
    {
        if (IsActiveInHierarchy)
        {
            Redraw.Listed();
        }
    }

    private protected override void OnMoved()
    {
        if (IsActiveInHierarchy)
        {
            Redraw.Listed();
        }
    }

    private protected override void OnResized()
    {
        // The draw list holds the new rectangles of the drawables and the clips; a layout moves and resizes what it arranges itself.
        if (IsActiveInHierarchy)
        {
            Redraw.Listed();
        }

        if (IsActiveInHierarchy && !HasUnreportedResize)
        {
            Lifecycle.NoteResize(this);
        }

        Layout.Resized(this);
    }

    private void SettleActivity()
    {
        List<Component> affected = [];
        PropagateActivity(affected);
        Lifecycle.Settle(affected, waking: IsActiveInHierarchy);
    }

    private void Detach()
    {
        Siblings?.Remove(this);
        Parent?.ReportChildrenChanged();
        (Parent, IsSceneRoot) = (null, false);
    }

    private void ReportChildrenChanged()
    {
        for (var i = 0; i < _components.Count; i++)
        {
            _components[i].RunChildrenChanged();
        }
    }
}
