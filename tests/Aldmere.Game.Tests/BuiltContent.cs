namespace Aldmere.Tests;

/// <summary>A scene with the checkout's built content mounted: its templates, effects, figures and tables.</summary>
public abstract class BuiltContent : SceneTest
{
    protected BuiltContent()
    {
        var content = Path.Combine(CheckoutRoot(), "artifacts", "content");
        Resources.MountFolder(Path.Combine(content, "assets"));
        BuiltTables.In(content).LoadAll();
    }

    public override void Dispose()
    {
        foreach (var table in TableRegistry.All)
            table.ClearData();

        base.Dispose();
    }

    private static string CheckoutRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !Directory.Exists(Path.Combine(folder.FullName, "content", "figures")))
            folder = folder.Parent;

        return folder?.FullName ?? throw new DirectoryNotFoundException("The tests run outside a checkout.");
    }
}
