namespace Aldmere;

/// <summary>The content server's list of table files.</summary>
public sealed record ResourceInfo(List<ResourceHash> ResourceHashList)
{
    public const string FileName = "ResInfo.json";
}

/// <summary>One table file of the content server, with the MD5 of its enciphered bytes.</summary>
public sealed record ResourceHash(string DataTypeName, short DataVersion, int DataSize, string Hash);
