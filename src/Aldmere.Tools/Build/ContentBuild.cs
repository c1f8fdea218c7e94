using System.Collections.Concurrent;

namespace Aldmere.Tools;

/// <summary>Runs the steps of the content build, skipping each job whose inputs and code are unchanged.</summary>
public sealed class ContentBuild(ContentPaths paths, IEnumerable<ContentStep> steps)
{
    private readonly Dictionary<string, JobRecord> previous = BuildRecord.Load(paths);
    private readonly ConcurrentDictionary<string, JobRecord> current = [];
    private readonly ConcurrentQueue<string> jobsRun = [];

    public ContentProblems Problems { get; } = new();

    /// <summary>The jobs that had to be redone.</summary>
    public IReadOnlyCollection<string> JobsRun => jobsRun;

    public static ContentBuild OfAllSteps(ContentPaths paths) => new(paths, Discovery.CreateAll<ContentStep>());

    /// <summary>Builds what is stale; true when nothing went wrong.</summary>
    public bool Run()
    {
        Directory.CreateDirectory(paths.Output);
        foreach (var stage in Enum.GetValues<BuildStage>())
        {
            var jobs = steps.Where(step => step.Stage == stage).SelectMany(step => Plan(step, stage)).ToList();
            Parallel.ForEach(Partitioner.Create(jobs, loadBalance: true), RunIfStale);
            DeleteOrphans(stage);
        }

        BuildRecord.Save(paths, current);
        return Problems.IsEmpty;
    }

    private IEnumerable<PlannedJob> Plan(ContentStep step, BuildStage stage)
    {
        var code = BuildRecord.Fingerprint(
            step.CodeFolders.SelectMany(folder => ContentPaths.FilesUnder(Path.Combine(paths.Root, "src", folder)))
        );
        return step.Plan(paths).Select(job => new PlannedJob($"{stage}/{step.GetType().Name}/{job.Name}", code, job));
    }

    /// <summary>
    /// Runs a job whose inputs or code changed. A job that fails keeps the files of its last build, which are what the
    /// game and the tests go on reading, and runs again the next time.
    /// </summary>
    private void RunIfStale(PlannedJob planned)
    {
        var fingerprint = planned.CodeFingerprint + BuildRecord.Fingerprint(planned.Job.Inputs);
        if (previous.TryGetValue(planned.Key, out var last) && IsCurrent(last, fingerprint))
        {
            current[planned.Key] = last;
            return;
        }

        var output = Execute(planned.Job);
        foreach (var problem in output.Problems.All)
            Problems.Add(problem);

        jobsRun.Enqueue(planned.Job.Name);
        current[planned.Key] = output.Problems.IsEmpty
            ? new(fingerprint, [.. output.Written])
            : new("", [.. output.Written.Union(last?.Outputs ?? [])]);
    }

    private bool IsCurrent(JobRecord record, string fingerprint) =>
        record.Fingerprint == fingerprint && record.Outputs.All(file => File.Exists(Path.Combine(paths.Output, file)));

    private JobOutput Execute(ContentJob job)
    {
        var output = new JobOutput(paths);
        try
        {
            job.Run(output);
        }
        catch (Exception error)
        {
            output.Problems.Add(job.Inputs.Count == 1 ? job.Inputs[0] : job.Name, 0, error.ToString());
        }

        return output;
    }

    private void DeleteOrphans(BuildStage stage)
    {
        var kept = current.Values.SelectMany(record => record.Outputs).ToHashSet();
        var orphans = previous
            .Where(job => job.Key.StartsWith($"{stage}/", StringComparison.Ordinal))
            .SelectMany(job => job.Value.Outputs)
            .Where(file => !kept.Contains(file))
            .Select(file => Path.Combine(paths.Output, file));

        foreach (var file in orphans.Where(File.Exists))
            File.Delete(file);
    }

    private sealed record PlannedJob(string Key, string CodeFingerprint, ContentJob Job);
}
