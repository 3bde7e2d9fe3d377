namespace Vestrel.Engine;

/// <summary>The open scene: its roots, and those kept from earlier scenes.</summary>
public static class Scenes
{
    static Scenes() => StaticState.OnReset(() =>
    {
        RootList.Clear();
        (Current, Opened) = ("", null);
    });

    /// <summary>Raised with the scene's name when its objects have woken.</summary>
    public static event Action<string>? Opened;

    public static string Current { get; private set; } = "";

    public static IReadOnlyList<SceneObject> Roots => RootList;

    internal static List<SceneObject> RootList { get; } = [];

    /// <summary>Wakes a newly built tree as a root of the open scene.</summary>
    public static SceneObject Add(SceneObject root)
    {
        Enter([root]);
        return root;
    }

    /// <summary>Destroys what is not kept across scenes, then builds the new scene and wakes all its roots together.</summary>
    public static void Open(string name, Func<IEnumerable<SceneObject>> build)
    {
        DestroyRoots(root => !root.KeepAcrossScenes);
        Layers.ForgetGone();
        Current = name;
        Enter([.. build()]);
        Log.Guard(Opened, name);
    }

    public static IEnumerable<T> FindAll<T>(bool includeInactive = false) where T : class =>
        RootList.SelectMany(root => root.GetAllInChildren<T>(includeInactive)).ToList();

    public static T? Find<T>(bool includeInactive = false) where T : class => FindAll<T>(includeInactive).FirstOrDefault();

    internal static void DestroyEverything() => DestroyRoots(_ => true);

    private static void Enter(SceneObject[] roots)
    {
        List<Component> waking = [];
        foreach (var root in roots)
        {
            if (root.Parent is not null || root.IsSceneRoot || root.IsGone)
            {
                throw new InvalidOperationException($"{root.Path} is not the root of a newly built tree.");
            }

            root.EnterSceneAsRoot();
            root.PropagateActivity(waking);
        }

        Lifecycle.Settle(waking, waking: true);
    }

    private static void DestroyRoots(Func<SceneObject, bool> which)
    {
        foreach (var root in RootList.Where(which).Reverse().ToList())
        {
            root.DestroyNow();
        }
    }
}
