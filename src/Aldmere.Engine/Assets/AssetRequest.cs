namespace Aldmere.Engine;

/// <summary>An asset load that is carried out on the next frame.</summary>
public sealed class AssetRequest : AsyncOperation
{
    internal AssetRequest(Func<EngineObject?> load) => _ = LoadNextFrame(load);

    /// <summary>The asset once the request is done; null when there is none of that name and type.</summary>
    public EngineObject? Asset { get; private set; }

    private async Task LoadNextFrame(Func<EngineObject?> load)
    {
        await Await.NextFrame();
        Asset = load();
        Complete();
    }
}
