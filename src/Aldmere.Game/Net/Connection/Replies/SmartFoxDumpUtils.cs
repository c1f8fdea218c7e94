namespace Aldmere;

/// <summary>Shows a message's values as text.</summary>
public static class SmartFoxDumpUtils
{
    public static string GetDump(ISFSObject obj) => obj.GetDump();
}
