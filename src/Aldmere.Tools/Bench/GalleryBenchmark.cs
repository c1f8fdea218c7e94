namespace Aldmere.Tools;

/// <summary>Counts the draw calls of the gallery, which is as crowded as a screen gets.</summary>
public sealed class GalleryBenchmark : IBenchmark
{
    private const string Gallery = "UI/Gallery/Gallery";

    public string Area => "screen";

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
