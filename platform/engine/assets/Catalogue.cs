using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Vestrel.Engine;

/// <summary>
/// All content by address and label: the files of the content folder, and the templates, scenes and objects that code adds.
/// A file loads as <see cref="Sprite"/>, <see cref="Texture"/>, <see cref="SpriteSheet"/> or <see cref="string"/>.
/// </summary>
public static class Catalogue
{
    private static readonly ConditionalWeakTable<SceneObject, LoadHandle> Instances = [];
    private static readonly Lock Joining = new();
    private static AssetIndex _index = new();
    private static FolderScan? _scan;

    static Catalogue() => StaticState.OnReset(() =>
    {
        lock (Joining)
        {
            (_index, _scan) = (new AssetIndex(), null);
        }

        Instances.Clear();
        FailureHandler = null;
    });

    /// <summary>Hears of every failed operation in place of <see cref="LogFailure"/>.</summary>
    public static Action<LoadHandle, Exception>? FailureHandler { get; set; }

    public static string AssetsFolder => Path.Combine(Runtime.ContentFolder, "Folivar", "Assets");

    /// <summary>The first look-up waits for the content folder's names, which are read on a worker.</summary>
    internal static AssetIndex Index
    {
        get
        {
            WaitForFiles();
            return _index;
        }
    }

    public static void AddTemplate(string address, Func<SceneObject> build, params string[] labels) =>
        Add(new TemplateLocation(address, build), labels);

    public static void AddTemplate<T>(string address, Func<T> build, params string[] labels) where T : Component =>
        Add(new TemplateLocation(address, () => build().SceneObject), labels);

    public static void AddScene(string address, Func<IEnumerable<SceneObject>> build) => Add(new SceneLocation(address, build), []);

    public static void AddObject(string address, object asset, params string[] labels) => Add(new ObjectLocation(address, asset), labels);

    public static bool Has<T>(string? address) => Index.At(address, typeof(T)) is not null;

    /// <summary>The addresses under a label. A file is labelled with each folder that it lies in, such as "Art/Places/".</summary>
    public static IEnumerable<string> Addresses<T>(string label) => Index.Find(label, typeof(T)).Select(location => location.Address);

    /// <summary>Every address that gives the type, such as every template of the game.</summary>
    public static IEnumerable<string> Addresses<T>() => Index.All(typeof(T)).ToList();

    /// <summary>
    /// Loads at once, on this thread. A damaged picture is logged and comes as a blank sprite: it must not cost a whole screen.
    /// </summary>
    /// <exception cref="MissingContentException">There is no such content.</exception>
    public static T Get<T>(string? address)
    {
        try
        {
            return Produce<T>(Index.At(address, typeof(T)), address);
        }
        catch (InvalidDataException error) when (typeof(T) == typeof(Sprite))
        {
            Log.Error(error.Message);
            return (T)(object)new Sprite(Texture.FromPixels(1, 1, [Color.Clear]));
        }
    }

    public static LoadHandle<T> Load<T>(string? address) => Load<T>(Index.At(address, typeof(T)), address);

    public static LoadHandle<IReadOnlyList<T>> LoadAll<T>(string label)
    {
        var locations = Index.Find(label, typeof(T));
        return LoadHandle<IReadOnlyList<T>>.Begin(
            $"Load all of \"{label}\"",
            () => locations.Count > 0
                ? [.. locations.Select(location => Produce<T>(location, label))]
                : throw new MissingContentException(label, typeof(T)),
            Task.WhenAll(locations.Select(location => location.Prepare()).OfType<Task>()));
    }

    /// <summary>Looks up an address or a label. An unknown key succeeds with an empty list.</summary>
    public static LoadHandle<IReadOnlyList<AssetLocation>> Locate(string? key, Type? type = null) =>
        LoadHandle<IReadOnlyList<AssetLocation>>.Begin($"Locate \"{key}\"", () => Index.Find(key, type ?? typeof(object)));

    public static LoadHandle<IReadOnlyList<AssetLocation>> Locate(IEnumerable<string> keys, MergeMode mode)
    {
        var perKey = keys.Select(key => Index.Find(key, typeof(object))).ToList();
        return LoadHandle<IReadOnlyList<AssetLocation>>.Begin($"Locate the {mode} of {perKey.Count} keys", () => mode switch
        {
            MergeMode.UseFirst => perKey.Find(found => found.Count > 0) ?? [],
            MergeMode.Union => [.. perKey.SelectMany(found => found).Distinct()],
            _ => [.. perKey.Take(1).SelectMany(found => found).Where(location => perKey.All(found => found.Contains(location)))],
        });
    }

    /// <summary>Builds a template and wakes it under the parent. Releasing the handle destroys the instance.</summary>
    public static LoadHandle<SceneObject> Instantiate(string? address, SceneObject? parent = null, bool keepWorldPose = false)
    {
        LoadHandle<SceneObject> handle = null!;
        handle = LoadHandle<SceneObject>.Begin($"Instantiate \"{address}\"", () =>
        {
            if (parent is { IsGone: true })
            {
                throw new OperationCanceledException("The parent was destroyed meanwhile.");
            }

            var instance = Spawn(Get<SceneObject>(address), parent, keepWorldPose);
            Instances.Add(instance, handle);
            return instance;
        });
        handle.OnRelease = instance =>
        {
            Instances.Remove(instance);
            instance.Destroy();
        };
        return handle;
    }

    /// <summary>The template at an address, for making instances without waiting.</summary>
    public static Template<T> TemplateAt<T>(string address) where T : Component => new(() =>
        Get<SceneObject>(address).Get<T>() ?? throw new MissingContentException(address, typeof(T)));

    /// <summary>Destroys an object that <see cref="Instantiate"/> made; false for any other, which is left alone.</summary>
    public static bool ReleaseInstance(SceneObject instance)
    {
        if (!Instances.TryGetValue(instance, out var handle))
        {
            return false;
        }

        handle.Release();
        return true;
    }

    /// <summary>Replaces the open scene. The result is the new scene's name.</summary>
    public static LoadHandle<string> LoadScene(string address) => LoadHandle<string>.Begin($"Load the scene \"{address}\"", () =>
    {
        Get<SceneLocation>(address).Open();
        return address;
    });

    /// <summary>Unknown content is a warning, since callers often have a second choice; content that is broken is an error.</summary>
    public static void LogFailure(LoadHandle operation, Exception error)
    {
        if (error is MissingContentException)
        {
            Log.Warning(operation.ToString());
        }
        else
        {
            Log.Error($"{operation}\n{error}");
        }
    }

    /// <summary>
    /// Adds the files of the content folder. Only their names are read, on a worker, so that a host can open its window meanwhile.
    /// </summary>
    internal static void Open()
    {
        var scan = new FolderScan(AssetsFolder);
        lock (Joining)
        {
            _scan = scan;
        }

        // Only the first look-up waits for it, and that blocks: there is nothing to hand to a later frame.
        ThreadPool.QueueUserWorkItem(_ => scan.Run());
    }

    internal static void ReportFailure(LoadHandle operation, Exception error)
    {
        if (error is not (OperationCanceledException or MissingTableEntryException))
        {
            (FailureHandler ?? LogFailure)(operation, error);
        }
    }

    internal static LoadHandle<T> Load<T>(AssetLocation? location, string? key)
    {
        var handle = LoadHandle<T>.Begin($"Load \"{key}\"", () => Produce<T>(location, key), location?.Prepare());
        if (location is not null)
        {
            handle.OnRelease = result => location.Released(result!);
        }

        return handle;
    }

    private static T Produce<T>(AssetLocation? location, string? key) =>
        (T)(location ?? throw new MissingContentException(key ?? "", typeof(T))).Produce(typeof(T));

    private static SceneObject Spawn(SceneObject root, SceneObject? parent, bool keepWorldPose)
    {
        if (parent is null || !keepWorldPose)
        {
            return Template.Spawn(root, parent);
        }

        root.Name += Template.InstanceSuffix;
        root.SetParent(parent, keepWorldPose);
        return root;
    }

    private static void Add(AssetLocation location, string[] labels) => Index.Add(location, [ContentScan.InitialLabel, .. labels]);

    /// <summary>Ends once the names of the content files, and the list of languages, have been read, without holding this thread.</summary>
    internal static Task FilesRead() => Volatile.Read(ref _scan) is { } scan ? Workers.Run(scan.AwaitDone) : Task.CompletedTask;

    /// <summary>Blocks until the names of the content files, and the list of languages, have been read.</summary>
    internal static void WaitForFiles()
    {
        if (Volatile.Read(ref _scan) is null)
        {
            return;
        }

        lock (Joining)
        {
            if (_scan is { } scan)
            {
                _scan = null;
                _index = scan.Join();
            }
        }
    }

    /// <summary>
    /// The names of the content folder's files and its list of languages, read into an index of their own that nothing else touches
    /// meanwhile.
    /// </summary>
    private sealed class FolderScan(string folder)
    {
        private readonly ManualResetEventSlim _done = new();
        private readonly AssetIndex _index = new();
        private (List<KeyValuePair<string, string>> Listed, string? Problem) _languages = ([], null);
        private ExceptionDispatchInfo? _failure;

        public void AwaitDone() => _done.Wait();

        public void Run()
        {
            try
            {
                ContentScan.AddFiles(folder, _index);
                _languages = Locales.ReadList(folder);
            }
            catch (Exception error)
            {
                _failure = ExceptionDispatchInfo.Capture(error);
            }
            finally
            {
                _done.Set();
            }
        }

        /// <exception cref="IOException">The folder could not be read.</exception>
        public AssetIndex Join()
        {
            _done.Wait();
            _failure?.Throw();
            if (_languages.Problem is { } problem)
            {
                Log.Error(problem);
            }

            foreach (var (location, label) in Locales.Adopt(_languages.Listed))
            {
                _index.Add(location, [label]);
            }

            return _index;
        }
    }
}
