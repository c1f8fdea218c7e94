using System.Text.Json;

namespace Aldmere;

/// <summary>A folder of built table files with their list and key: what a server, a tool or a test starts from.</summary>
public sealed class BuiltTables(string folder)
{
    /// <summary>Where the content build puts them, below its output folder.</summary>
    public const string FolderName = "tables";

    public const string KeyFileName = "table.key";

    /// <summary>The cipher key as hexadecimal digits. A client gets it from the game server only.</summary>
    public string Key => field ??= File.ReadAllText(Path.Combine(folder, KeyFileName));

    public string HashListFile => Path.Combine(folder, ResourceInfo.FileName);

    public IReadOnlyList<ResourceHash> HashList =>
        field ??= JsonSerializer.Deserialize<ResourceInfo>(File.ReadAllBytes(HashListFile))!.ResourceHashList;

    /// <summary>The tables in the output folder of a content build.</summary>
    public static BuiltTables In(string contentOutput) => new(Path.Combine(contentOutput, FolderName));

    public string FileOf(ResourceType kind) => Path.Combine(folder, kind.ToString());

    /// <summary>The list as a game server sends it.</summary>
    public ISFSArray VersionList()
    {
        var list = new WireArray();
        foreach (var file in HashList)
        {
            var entry = new WireObject();
            entry.PutInt(ResourceVersion.KindKey, (int)Enum.Parse<ResourceType>(file.DataTypeName));
            entry.PutShort(ResourceVersion.VersionKey, file.DataVersion);
            entry.PutByte(ResourceVersion.SkipKey, 0);
            entry.PutInt(ResourceVersion.SizeKey, file.DataSize);
            entry.PutUtfString(ResourceVersion.HashKey, file.Hash);
            list.AddSFSObject(entry);
        }

        return list;
    }

    /// <summary>Replaces the rows of every manager with these tables, at once and without the engine.</summary>
    public void LoadAll()
    {
        var cipher = new AesEncrypter(Key);
        foreach (var table in TableRegistry.All)
            table.ClearData();

        foreach (var table in TableRegistry.All)
        {
            if (Decipher(FileOf(table.DataType), cipher) is { Length: > 0 } plain)
                table.LoadData(plain);
        }

        foreach (var table in TableRegistry.All)
            table.Initialize();
    }

    /// <summary>The plain content of a table file; empty when there is no such file.</summary>
    internal static byte[] Decipher(string file, AesEncrypter cipher)
    {
        try
        {
            return File.Exists(file) ? cipher.decrypt(File.ReadAllBytes(file)) : [];
        }
        catch (ArgumentException error)
        {
            throw new InvalidDataException($"Table {Path.GetFileName(file)}: {error.Message}", error);
        }
    }
}
