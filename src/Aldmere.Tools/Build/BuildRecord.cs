using System.Security.Cryptography;
using System.Text;
using System.Text.Json;

namespace Aldmere.Tools;

/// <summary>What a job was last run on, and the files that it wrote.</summary>
internal sealed record JobRecord(string Fingerprint, string[] Outputs);

/// <summary>What the previous build did, by job; this is what lets the next one skip work.</summary>
internal static class BuildRecord
{
    public static Dictionary<string, JobRecord> Load(ContentPaths paths)
    {
        try
        {
            return JsonSerializer.Deserialize<Dictionary<string, JobRecord>>(File.ReadAllBytes(FileOf(paths))) ?? [];
        }
        catch (Exception error) when (error is IOException or JsonException)
        {
            // Without a readable record everything is built again, which is always right.
            return [];
        }
    }

    public static void Save(ContentPaths paths, IDictionary<string, JobRecord> jobs) =>
        File.WriteAllBytes(FileOf(paths), JsonSerializer.SerializeToUtf8Bytes(jobs));

    /// <summary>Changes whenever one of the files is added, removed, renamed or written.</summary>
    public static string Fingerprint(IEnumerable<string> files)
    {
        var stamps = new StringBuilder();
        foreach (var file in files.Select(name => new FileInfo(name)))
            stamps.AppendLine(file.Exists ? $"{file.FullName} {file.Length} {file.LastWriteTimeUtc.Ticks}" : "");

        return Convert.ToHexString(SHA1.HashData(Encoding.UTF8.GetBytes(stamps.ToString())));
    }

    private static string FileOf(ContentPaths paths) => Path.Combine(paths.Output, "build-record.json");
}
