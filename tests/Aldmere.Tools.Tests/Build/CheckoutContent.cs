using System.Diagnostics;

namespace Aldmere.Tools.Tests;

/// <summary>
/// The checkout's content, built once for all the tests that read it. A build that fails says what it found and which
/// sources changed after the tests began, since an edit made while they run is the usual cause.
/// </summary>
internal static class CheckoutContent
{
    private static readonly DateTime TestsBegan = Process.GetCurrentProcess().StartTime.ToUniversalTime();

    private static readonly ContentPaths Checkout = ContentPaths.OfThisCheckout();

    private static readonly Lazy<ContentProblems> Problems = new(() =>
    {
        var build = ContentBuild.OfAllSteps(Checkout);
        build.Run();
        return build.Problems;
    });

    public static ContentPaths Paths => Checkout;

    /// <summary>Builds what is stale, once; fails the test, saying why, when the build found problems.</summary>
    public static void Build()
    {
        var problems = Problems.Value;
        if (!problems.IsEmpty)
            Assert.Fail(Report(problems));
    }

    private static string Report(ContentProblems problems)
    {
        var changed = ContentPaths
            .FilesUnder(Paths.Sources)
            .Where(file => File.GetLastWriteTimeUtc(file) >= TestsBegan)
            .Select(file => ContentPaths.Relative(Paths.Root, file))
            .ToList();
        var edits =
            changed.Count == 0
                ? "No source changed while the tests ran."
                : $"These sources changed while the tests ran, so the build may have read them half written: {string.Join(", ", changed)}.";
        return $"The content build found problems:\n{string.Join('\n', problems.All)}\n{edits}";
    }
}
