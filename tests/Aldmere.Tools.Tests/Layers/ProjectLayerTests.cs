/*
 * Reads the project files of the checkout and compares their references with a table of allowed
 * ones. The test takes each folder under src, looks it up in Allowed and gathers the breaches in
 * one list before it asserts, so a single failure names them all. The sources are found from the
 * path this was compiled at, so they must still lie there when the test runs.
 */
using System.Runtime.CompilerServices;
using System.Xml.Linq;

namespace Aldmere.Tools.Tests;

/// <summary>Project references point downward only: each project may use those listed for it here and no other.</summary>
public sealed class ProjectLayerTests
{
    /// <summary>
    /// Direct references count, not inherited ones: Aldmere.LocalServer may name Aldmere.Game but
    /// not Aldmere.Engine. A new folder under src needs an entry here, even an empty one.
    /// </summary>
    private static readonly Dictionary<string, string[]> Allowed = new()
    {
        ["Aldmere.Engine"] = [],
        ["Aldmere.Wire"] = [],
        ["Aldmere.Widgets"] = ["Aldmere.Engine"],
        ["Aldmere.Services"] = ["Aldmere.Engine"],
        ["Aldmere.Game"] = ["Aldmere.Engine", "Aldmere.Widgets", "Aldmere.Services", "Aldmere.Wire"],
        ["Aldmere.Host"] = ["Aldmere.Engine"],
        ["Aldmere.LocalServer"] = ["Aldmere.Game"],
        ["Aldmere.Tools"] = ["Aldmere.Game", "Aldmere.Host", "Aldmere.LocalServer"],
        ["Aldmere.Desktop"] = ["Aldmere.Game", "Aldmere.Host", "Aldmere.LocalServer", "Aldmere.Tools"],
    };

    [Fact]
    public void Every_project_references_only_the_layers_below_it()
    {
        var projects = Directory.GetDirectories(SourceFolder()).Select(Path.GetFileName).OfType<string>();
        var wrong = new List<string>();
        foreach (var project in projects)
        {
            if (!Allowed.TryGetValue(project, out var below))
            {
                wrong.Add($"{project} has no place in the layers");
                continue;
            }

            // Except keeps what the project references beyond its list. A listed project that goes
            // unreferenced is no breach.
            var unexpected = ReferencesOf(project).Except(below);
            wrong.AddRange(unexpected.Select(reference => $"{project} -> {reference}"));
        }

        Assert.Empty(wrong);
    }

    private static IEnumerable<string> ReferencesOf(string project)
    {
        // The project file must bear the name of its folder, or Load throws.
        var file = Path.Combine(SourceFolder(), project, $"{project}.csproj");
        return XDocument
            .Load(file)
            .Descendants("ProjectReference")
            .Select(reference => Path.GetFileNameWithoutExtension(reference.Attribute("Include")!.Value));
    }

    // This file sits in tests/<project>/Layers/, so the sources are three folders up and into src.
    private static string SourceFolder([CallerFilePath] string here = "") =>
        Path.GetFullPath(Path.Combine(Path.GetDirectoryName(here)!, "..", "..", "..", "src"));
}
