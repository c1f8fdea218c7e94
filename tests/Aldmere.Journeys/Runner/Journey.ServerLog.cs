namespace Aldmere.Journeys;

public sealed partial class Journey
{
    /// <summary>The lines that the journey's server has written to its log so far, read while it still writes.</summary>
    public string[] ServerLog()
    {
        var log = Path.Combine(Path.GetDirectoryName(Server.DataFile)!, "server.log");
        if (!File.Exists(log))
            return [];

        using var reader = new StreamReader(new FileStream(log, FileMode.Open, FileAccess.Read, FileShare.ReadWrite));
        return reader.ReadToEnd().Split('\n');
    }
}
