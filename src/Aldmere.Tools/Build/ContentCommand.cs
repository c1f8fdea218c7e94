/*
 * Puts the content build and the content checks behind two subcommands whose exit code is 0 on
 * success and 1 on failure. The check runs the build first and goes on to the checks only when
 * that build is clean. Both paths end in the same report, which writes the problems to standard
 * error and yields the result that becomes the exit code.
 */
using System.CommandLine;
using System.Diagnostics;

namespace Aldmere.Tools;

/// <summary><c>./dev content build</c> and <c>./dev content check</c>.</summary>
public sealed class ContentCommand : IToolCommand
{
    public Command Create()
    {
        var build = new Command("build", "Builds whatever content is stale.");
        build.SetAction(_ => Build(ContentPaths.OfThisCheckout()) ? 0 : 1);

        var check = new Command("check", "Builds the content, then follows every reference in it.");
        check.SetAction(_ => Check(ContentPaths.OfThisCheckout()) ? 0 : 1);

        return new Command("content", "Builds and checks the game's content.") { build, check };
    }

    /// <summary>Builds what is stale and prints what went wrong; true when nothing did.</summary>
    public static bool Build(ContentPaths paths)
    {
        var watch = Stopwatch.StartNew();
        var build = ContentBuild.OfAllSteps(paths);
        // The returned flag can be dropped because Report derives the same answer from
        // build.Problems.
        build.Run();
        Console.WriteLine($"content: {build.JobsRun.Count} jobs run in {watch.Elapsed.TotalSeconds:0.0} s");
        return Report(paths, build.Problems);
    }

    private static bool Check(ContentPaths paths)
    {
        // A failed job leaves the files of its last build in place, so checks run after it could
        // be judging stale output.
        if (!Build(paths))
            return false;

        var problems = new ContentProblems();
        foreach (var check in Discovery.CreateAll<IContentCheck>())
            check.Run(paths, problems);

        Console.WriteLine($"content check: {problems.All.Count} problems");
        return Report(paths, problems);
    }

    private static bool Report(ContentPaths paths, ContentProblems problems)
    {
        foreach (var problem in problems.All)
        {
            // A failed job with one input is reported under that input's path, which may be
            // absolute, while one with several carries the job's name, which is printed as it
            // stands.
            var file = Path.IsPathRooted(problem.File) ? ContentPaths.Relative(paths.Root, problem.File) : problem.File;
            Console.Error.WriteLine(problem with { File = file });
        }

        return problems.IsEmpty;
    }
}
