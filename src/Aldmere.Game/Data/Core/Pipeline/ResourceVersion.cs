using System.Security.Cryptography;

namespace Aldmere;

/// <summary>A table file that the client should have.</summary>
public sealed class ResourceVersion
{
    internal const string KindKey = "1";
    internal const string VersionKey = "2";
    internal const string SkipKey = "3";
    internal const string SizeKey = "4";
    internal const string HashKey = "5";

    public readonly string typeName;
    public readonly short version;
    public readonly int size;
    public readonly string hash;

    /// <summary>Whether the entry names a kind of table. Only then may its name become a path.</summary>
    public readonly bool hasType;

    public ResourceVersion(ISFSObject entry)
        : this(
            new ResourceHash(
                ((ResourceType)entry.GetInt(KindKey)).ToString(),
                entry.GetShort(VersionKey),
                entry.GetInt(SizeKey),
                entry.GetUtfString(HashKey) ?? ""
            )
        ) { }

    public ResourceVersion(ResourceHash entry)
    {
        typeName = entry.DataTypeName ?? "";
        version = entry.DataVersion;
        size = entry.DataSize;
        hash = entry.Hash;
        hasType = Enum.IsDefined(typeof(ResourceType), typeName);
    }

    /// <summary>Where the client keeps its table files.</summary>
    public static string Folder => Path.Combine(Application.PersistentDataPath, "Data");

    public string path => hasType ? Path.Combine(Folder, typeName) : "";

    public bool LocalCheck() => File.Exists(path);

    /// <summary>Whether the stored file is this one.</summary>
    public bool VerifyMd5Hash(MD5 md5) => LocalCheck() && IsHash(md5.ComputeHash(File.ReadAllBytes(path)));

    public bool Matches(byte[] bytes) => IsHash(MD5.HashData(bytes));

    public string GetHash() => hash;

    public string GetUrl(string ip, int port) => GetUrl($"http://{ip}:{port}");

    public string GetUrl(string baseUrl) => $"{baseUrl}/resources/{typeName}_{version}";

    private bool IsHash(byte[] digest) => Convert.ToHexString(digest).Equals(hash, StringComparison.OrdinalIgnoreCase);
}
