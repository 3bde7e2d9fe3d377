/*
 * Finds the sources whose baked output is missing or out of date and bakes them in parallel. Run
 * lists one job per source, deletes stamped outputs that no job produces, filters the jobs through
 * IsStale and hands the rest to BakeAll, which calls Bake for each. Both parallel passes go
 * through Attempt, so an exception becomes a line in the shared failure queue instead of ending
 * the run. The stamp, a digest of the recipe's version and the source text, decides staleness and
 * also names the cache entry.
 */
using System.Collections.Concurrent;
using System.Diagnostics;
using System.Text;

namespace Vestrel.Bake;

internal sealed record BakeReport(int Baked, IReadOnlyList<string> Failures);

/// <summary>Brings the baked assets of a content folder up to date with its sources, on all cores.</summary>
internal sealed class Bakery(string contentFolder, TextWriter progress)
{
    private const string SidecarExtension = ".meta";

    private static readonly TimeSpan ProgressInterval = TimeSpan.FromSeconds(1);

    private readonly string _sources = Path.GetFullPath(Path.Combine(contentFolder, "Sources"));
    private readonly string _assets = Path.GetFullPath(Path.Combine(contentFolder, "Folivar", "Assets"));
    private readonly ConcurrentQueue<string> _failures = [];

    public string? CacheFolder { get; init; }

    public bool Force { get; init; }

    public BakeReport Run()
    {
        if (!Directory.Exists(contentFolder))
        {
            return new BakeReport(0, [$"There is no content folder at {contentFolder}."]);
        }

        IRecipe[] recipes = [new SoundRecipe(), new PictureRecipe(_sources)];
        var jobs = recipes.SelectMany(JobsOf).ToList();
        RemoveLeftovers(recipes, [.. jobs.Select(job => job.Output)]);

        // A job whose check throws counts as not stale, so it is reported once here and not tried
        // again in BakeAll.
        var stale = jobs.AsParallel().AsOrdered().Where(job => Attempt(job, () => IsStale(job))).ToList();
        return new BakeReport(BakeAll(stale), [.. _failures.Order(StringComparer.Ordinal)]);
    }

    private static IEnumerable<string> Files(string folder, string extension) =>
        Directory.Exists(folder) ? Directory.EnumerateFiles(folder, "*" + extension, SearchOption.AllDirectories) : [];

    private static Baked Load(string path) =>
        new(File.ReadAllBytes(path), File.Exists(path + SidecarExtension) ? File.ReadAllText(path + SidecarExtension) : null);

    private static void Save(Baked baked, string path)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        if (baked.Sidecar is null)
        {
            // An earlier bake may have left a sidecar that the new result no longer has.
            File.Delete(path + SidecarExtension);
        }
        else
        {
            WriteWhole(path + SidecarExtension, Encoding.UTF8.GetBytes(baked.Sidecar));
        }

        // The stamped file comes last: an interrupted bake must not look finished.
        WriteWhole(path, baked.File);
    }

    private static void WriteWhole(string path, byte[] bytes)
    {
        // The process and thread ids keep temporary names apart when two processes, or two jobs
        // with the same text, write one cache entry at once. The name lies beside its target, so
        // the move is a rename within one folder.
        var temporaryPath = $"{path}.{Environment.ProcessId}-{Environment.CurrentManagedThreadId}.tmp";
        File.WriteAllBytes(temporaryPath, bytes);
        File.Move(temporaryPath, path, overwrite: true);
    }

    /// <summary>A name that starts with an underscore marks a piece that other sources embed; it is not baked alone.</summary>
    private IEnumerable<Job> JobsOf(IRecipe recipe) =>
        from path in Files(Path.Combine(_sources, recipe.Folder), recipe.SourceExtension)
        where !Path.GetFileName(path).StartsWith('_')
        let output = Path.ChangeExtension(Path.GetRelativePath(_sources, path), recipe.OutputExtension)
        select new Job(recipe, path, Path.Combine(_assets, output));

    private void RemoveLeftovers(IRecipe[] recipes, HashSet<string> wanted)
    {
        var outputs = recipes.SelectMany(recipe => Files(Path.Combine(_assets, recipe.Folder), recipe.OutputExtension));
        // Files without a stamp are left alone even if no source matches them. The list is
        // completed before the first deletion because the query walks the folders being changed.
        foreach (var path in outputs.Where(path => !wanted.Contains(path) && Stamp.In(path) is not null).ToList())
        {
            // The stamped file goes last: if the run stops in between, the next one still finds it
            // and finishes the removal.
            File.Delete(path + SidecarExtension);
            File.Delete(path);
        }
    }

    /// <summary>
    /// An existing output without a stamp is not stale even under Force, which keeps hand-made
    /// files from being overwritten. The source is read here only if there is a stamp to compare
    /// and Force is off.
    /// </summary>
    private bool IsStale(Job job) =>
        !File.Exists(job.Output) || (Stamp.In(job.Output) is { } stamp && (Force || stamp != Stamp.Of(job.Recipe, job.Source)));

    private int BakeAll(List<Job> jobs)
    {
        var clock = Stopwatch.StartNew();
        var nextReport = ProgressInterval;
        var baked = 0;
        // Without buffering a worker takes one job at a time, so quick jobs do not wait in a batch
        // behind a slow one.
        var oneAtATime = Partitioner.Create(jobs, EnumerablePartitionerOptions.NoBuffering);
        Parallel.ForEach(oneAtATime, new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, job =>
        {
            var succeeded = Attempt(job, () => Bake(job));
            // The lock guards the count, the next report time and the writer, which the workers
            // share.
            lock (clock)
            {
                baked += succeeded ? 1 : 0;
                if (clock.Elapsed >= nextReport)
                {
                    nextReport = clock.Elapsed + ProgressInterval;
                    progress.WriteLine($"Baking content: {baked} of {jobs.Count}");
                }
            }
        });

        if (jobs.Count > 0)
        {
            progress.WriteLine($"Baked {baked} of {jobs.Count} files in {clock.Elapsed.TotalSeconds:0.0} s.");
        }

        return baked;
    }

    private bool Bake(Job job)
    {
        var stamp = Stamp.Of(job.Recipe, job.Source);
        // Equal text and version give an equal stamp wherever the source lies; the extension keeps
        // the recipes' results apart. Force skips reading the cache but still replaces its entry.
        var cached = string.IsNullOrEmpty(CacheFolder) ? null : Path.Combine(CacheFolder, stamp + job.Recipe.OutputExtension);
        if (!Force && File.Exists(cached))
        {
            Save(Load(cached), job.Output);
            return true;
        }

        var baked = job.Recipe.Bake(job.Source, stamp);
        Save(baked, job.Output);
        if (cached is not null)
        {
            Save(baked, cached);
        }

        return true;
    }

    /// <summary>One bad source is reported by name and does not stop the others.</summary>
    private bool Attempt(Job job, Func<bool> step)
    {
        try
        {
            return step();
        }
        catch (Exception error)
        {
            _failures.Enqueue($"{Path.GetRelativePath(contentFolder, job.SourcePath)}: {error.Message}");
            return false;
        }
    }

    private sealed record Job(IRecipe Recipe, string SourcePath, string Output)
    {
        /// <summary>
        /// Read on first use and then kept, so the text that was compared is also the text that is
        /// stamped and baked. A read that throws keeps nothing.
        /// </summary>
        public string Source => field ??= Recipe.Read(SourcePath);
    }
}
