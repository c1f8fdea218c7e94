using System.IO.Compression;

namespace Aldmere.Engine;

/// <summary>The bundle format: a zip archive whose entry names are the assets' names.</summary>
public static class BundleFile
{
    private const long LargestEntry = 256 * 1024 * 1024;
    private const uint CrcPolynomial = 0xEDB88320;

    private static readonly DateTimeOffset FixedEntryTime = new(2020, 1, 1, 0, 0, 0, TimeSpan.Zero);
    private static readonly uint[] CrcTable = [.. Enumerable.Range(0, 256).Select(CrcOfByte)];

    /// <summary>Packs files so that the same files always give the same bytes.</summary>
    public static byte[] Pack(IEnumerable<AssetFile> files)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create, leaveOpen: true))
        {
            foreach (var file in files.OrderBy(file => file.Name, StringComparer.Ordinal))
            {
                var entry = archive.CreateEntry(file.Name, CompressionLevel.Fastest);
                entry.LastWriteTime = FixedEntryTime;
                using var content = entry.Open();
                content.Write(file.Bytes);
            }
        }

        return bytes.ToArray();
    }

    /// <summary>The CRC-32 of a whole bundle file.</summary>
    public static uint Crc(ReadOnlySpan<byte> bytes)
    {
        var crc = uint.MaxValue;
        foreach (var value in bytes)
            crc = CrcTable[(byte)(crc ^ value)] ^ (crc >> 8);

        return ~crc;
    }

    internal static AssetStore Open(string name, byte[] bytes) => Open(name, new MemoryStream(bytes));

    /// <summary>
    /// A bundle read from its file as its assets are asked for, so that the bundle's bytes stay on the disk; the file
    /// stays open until the store is closed.
    /// </summary>
    internal static AssetStore OpenFile(string name, string file)
    {
        var stream = new FileStream(file, FileMode.Open, FileAccess.Read, FileShare.Read | FileShare.Delete);
        try
        {
            return Open(name, stream);
        }
        catch
        {
            stream.Dispose();
            throw;
        }
    }

    private static AssetStore Open(string name, Stream bytes)
    {
        try
        {
            var archive = new ZipArchive(bytes, ZipArchiveMode.Read);
            var entries = archive.Entries.DistinctBy(entry => entry.FullName).ToDictionary(entry => entry.FullName);
            return new(entries.Keys, file => Read(entries[file]), archive);
        }
        catch (Exception error) when (error is InvalidDataException or IOException or ArgumentException)
        {
            throw new InvalidDataException($"The bundle {name} is damaged: {error.Message}", error);
        }
    }

    private static byte[] Read(ZipArchiveEntry entry)
    {
        if (entry.Length > LargestEntry)
            throw new InvalidDataException("The entry is larger than any asset.");

        var bytes = new byte[entry.Length];
        using var content = entry.Open();
        content.ReadExactly(bytes);
        return Crc(bytes) == entry.Crc32 ? bytes : throw new InvalidDataException("The entry fails its CRC.");
    }

    private static uint CrcOfByte(int value)
    {
        var crc = (uint)value;
        for (var bit = 0; bit < 8; bit++)
            crc = (crc & 1) == 0 ? crc >> 1 : CrcPolynomial ^ (crc >> 1);

        return crc;
    }
}
