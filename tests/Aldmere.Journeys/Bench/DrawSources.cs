using Aldmere.Host;

namespace Aldmere.Journeys;

/// <summary>
/// Where a recorded frame's draws and triangles went, by what drew them, the costliest first. Asked for with
/// <c>ALDMERE_BENCH_SOURCES=1</c>; a line has more than a name and a value, so it is never taken for a figure.
/// </summary>
internal static class DrawSources
{
    private const string Switch = "ALDMERE_BENCH_SOURCES";

    public static bool AreWanted => Environment.GetEnvironmentVariable(Switch) is { Length: > 0 } and not "0";

    public static IEnumerable<string> Lines(string area, IReadOnlyList<DrawnCall> calls) =>
        calls
            .GroupBy(SourceOf)
            .Select(group =>
                (
                    Source: group.Key,
                    Draws: group.Count(),
                    Triangles: group.Sum(TrianglesOf),
                    Pixels: group.Sum(DrawnPixels.Of)
                )
            )
            .OrderByDescending(source => source.Triangles)
            .ThenByDescending(source => source.Draws)
            .Select(source =>
                $"{area}.source {source.Triangles} triangles, {source.Draws} draws, {source.Pixels:0} pixels: {source.Source}"
            );

    private static long TrianglesOf(DrawnCall call) => call.Indices.Count / 3;

    private static string SourceOf(DrawnCall call)
    {
        var shader = call.Material?.Shader.Name ?? "cover";
        var mesh = call.Mesh.Name is { Length: > 0 } name ? name : "unnamed";
        var pass =
            call.IsOutline ? " outline"
            : call.IsSilhouette ? " silhouette"
            : "";
        return $"{shader}{pass}, {mesh}";
    }
}
