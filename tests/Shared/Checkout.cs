namespace Aldmere;

/// <summary>The checkout that the tests were built from.</summary>
internal static class Checkout
{
    /// <summary>The folder that holds the solution, found above the tests' own folder.</summary>
    public static string Root { get; } = FindRoot();

    /// <summary>The full path of a file or folder given from the checkout's root.</summary>
    public static string PathOf(string relative) => Path.Combine(Root, relative);

    private static string FindRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (folder is not null && !File.Exists(Path.Combine(folder.FullName, "Aldmere.slnx")))
            folder = folder.Parent;

        return folder?.FullName ?? throw new InvalidOperationException("No checkout above the tests.");
    }
}
