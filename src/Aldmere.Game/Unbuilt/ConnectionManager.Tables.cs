/*
 * Hands empty strings to Unbuilt.Reached, without reading the bytes, type name or version.
 */
namespace Aldmere;

public partial class ConnectionManager
{
    public string GetDecrypt(byte[] bytes) => Unbuilt.Reached("");

    public string GetResourceUrl(string typeName, short version) => Unbuilt.Reached("");
}
