using System.Collections.Concurrent;

namespace Aldmere.Tools;

/// <summary>Something wrong in a source file. Line and column count from 1; 0 means unknown.</summary>
public sealed record ContentProblem(string File, int Line, int Column, string Message)
{
    public override string ToString()
    {
        var place = (Line, Column) switch
        {
            (0, _) => "",
            (_, 0) => $"({Line})",
            _ => $"({Line},{Column})",
        };
        return $"{File}{place}: error: {Message}";
    }
}

/// <summary>Collects the problems of a build or a check, from any thread.</summary>
public sealed class ContentProblems
{
    private readonly ConcurrentQueue<ContentProblem> problems = [];

    public bool IsEmpty => problems.IsEmpty;

    public IReadOnlyList<ContentProblem> All =>
        [.. problems.Distinct().OrderBy(problem => problem.File).ThenBy(problem => problem.Line)];

    public void Add(ContentProblem problem) => problems.Enqueue(problem);

    public void Add(string file, int line, string message) => Add(new(file, line, 0, message));

    public void Add(string file, int line, int column, string message) => Add(new(file, line, column, message));
}
