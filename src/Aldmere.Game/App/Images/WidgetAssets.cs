namespace Aldmere;

/// <summary>Lets sprites and pictures that name their atlas or their file load it through the resource layer.</summary>
public static class WidgetAssets
{
    public static void Connect()
    {
        Atlas.Loader = (path, deliver) => DeliverIfLoaded(AtlasManager.GetAtlas(path, deliver), deliver);
        Picture.Loader = (path, deliver) =>
            DeliverIfLoaded(ResManager.Load(eResourcePathCategoryTypes.Image, path, loadCallBack: deliver), deliver);
    }

    /// <summary>The loaders return what they have at once, and call back only with what comes later.</summary>
    private static void DeliverIfLoaded<T>(T? asset, Action<T?> deliver)
        where T : EngineObject
    {
        if (asset != null)
            deliver(asset);
    }
}
