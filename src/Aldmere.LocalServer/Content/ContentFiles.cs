using Microsoft.AspNetCore.Http;

namespace Aldmere.LocalServer;

/// <summary>Answers with a file below a folder, and with "not found" for any path that would leave the folder.</summary>
internal static class ContentFiles
{
    private const string Binary = "application/octet-stream";
    private const string Json = "application/json";

    public static IResult Serve(string folder, string? relative)
    {
        if (Resolve(folder, relative) is not { } file)
            return Results.NotFound();

        var type = file.EndsWith(".json", StringComparison.OrdinalIgnoreCase) ? Json : Binary;
        return Results.File(file, type);
    }

    /// <summary>The full path of an existing file inside the folder, or null.</summary>
    public static string? Resolve(string folder, string? relative)
    {
        if (string.IsNullOrEmpty(relative))
            return null;

        var root = Path.GetFullPath(folder) + Path.DirectorySeparatorChar;
        var file = Path.GetFullPath(Path.Combine(root, relative));
        return file.StartsWith(root, StringComparison.Ordinal) && File.Exists(file) ? file : null;
    }
}
