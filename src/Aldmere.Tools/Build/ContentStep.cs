namespace Aldmere.Tools;

/// <summary>When a step runs. Each stage may read what the stages before it wrote.</summary>
public enum BuildStage
{
    Assets,
    Derived,
    Packing,
    Publishing,
}

/// <summary>Turns one kind of source into built files. Every subclass is found and run by itself.</summary>
public abstract class ContentStep
{
    public virtual BuildStage Stage => BuildStage.Assets;

    /// <summary>The folders under <c>src/</c> whose code decides the output; an edit there redoes the step.</summary>
    public abstract IEnumerable<string> CodeFolders { get; }

    /// <summary>Lists the step's jobs. This runs on every build, so leave the real work to the jobs.</summary>
    public abstract IEnumerable<ContentJob> Plan(ContentPaths paths);
}

/// <summary>
/// A piece of work that is redone only when one of its input files changed. Jobs run in parallel, and the files
/// that a job wrote are deleted once it no longer writes them.
/// </summary>
public sealed record ContentJob(string Name, IReadOnlyList<string> Inputs, Action<JobOutput> Run);
