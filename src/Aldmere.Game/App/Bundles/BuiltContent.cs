namespace Aldmere;

/// <summary>Where the game and its server find what the content build made.</summary>
public static class BuiltContent
{
    /// <summary>The bundle of built-in resources, below <see cref="Folder"/>.</summary>
    public const string ResourcesFile = "resources.bndl";

    /// <summary>What a content server offers at the patch address, below <see cref="Folder"/>.</summary>
    public const string PatchFolder = "patch";

    /// <summary>The build's output in the checkout that this program lies in, else <c>content</c> beside it.</summary>
    public static string Folder { get; set; } = Locate();

    /// <summary>Makes the built-in resources available, as a shipped game has them.</summary>
    public static void MountResources() => Resources.MountBundle(Path.Combine(Folder, ResourcesFile));

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            if (folder.Name == "artifacts")
                return Path.Combine(folder.FullName, "content");
        }

        return Path.Combine(AppContext.BaseDirectory, "content");
    }
}
