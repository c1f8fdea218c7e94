namespace Aldmere.Tests;

/// <summary>A scene with the checkout's built content mounted: its templates, effects, figures and tables.</summary>
public abstract class BuiltContent : SceneTest
{
    protected BuiltContent()
    {
        var content = ContentFolder();
        Resources.MountFolder(Path.Combine(content, "assets"));
        BuiltTables.In(content).LoadAll();
    }

    /// <summary>The UI root with its three panels and both overlays, as the game's root template makes it.</summary>
    protected static UIManager AddUIRoot()
    {
        var root = Add<UIManager>();
        foreach (var panel in new[] { "Panel_Vell1", "Panel_Vell2", "Panel_Vell3" })
            _ = new GameObject(panel, root.Transform);
        root.NetBlockObject = Add<NetworkBlock>();
        root.NetBlockCollider = root.NetBlockObject.GameObject.AddComponent<BoxCollider>();
        root.UIBlockObject = new GameObject();
        root.ClearNetworkBlockStackable();
        root.ClearUIBlockStackable();
        Add<ResManager>();
        ResManager.Instance.Init(false);
        return root;
    }

    public override void Dispose()
    {
        foreach (var table in TableRegistry.All)
            table.ClearData();

        base.Dispose();
    }

    /// <summary>The checkout's built content.</summary>
    protected static string ContentFolder() => Path.Combine(CheckoutRoot(), "artifacts", "content");

    private static string CheckoutRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "content", "figures")))
            folder = folder.Parent;

        return folder?.FullName ?? throw new DirectoryNotFoundException("The tests run outside a checkout.");
    }
}
