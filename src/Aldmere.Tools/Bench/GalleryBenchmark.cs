namespace Aldmere.Tools;

/// <summary>Counts the draw calls of the gallery, which is as crowded as a screen gets.</summary>
public sealed class GalleryBenchmark : ICountedBenchmark
{
    private const string Gallery = "UI/Gallery/Gallery";

    /// <summary>The kit batches even its most crowded screen into a handful of calls.</summary>
    private const double MostDrawCalls = 8;

    public string Area => "screen";

    public IEnumerable<(string Name, double Most)> Limits => [("draw_calls", MostDrawCalls)];

    /// <summary>The draw calls of one frame of the staged gallery are counted the same on any machine.</summary>
    public IEnumerable<(string Name, double Value)> Count() => Measure();

    public IEnumerable<(string Name, double Value)> Measure()
    {
        BenchContent.Open();
        if (Assets.Load<GameObject>(Gallery) is not { } gallery)
            yield break;

        InterfacePreview.Stage(gallery);
        EngineLoop.Run(seconds: 1);
        yield return ("draw_calls", Drawing.Collect().Commands.Length);
    }
}
