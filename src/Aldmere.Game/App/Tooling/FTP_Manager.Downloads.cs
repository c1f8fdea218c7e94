using System.ComponentModel;
using System.Net;

// The framework's FTP classes are marked obsolete, but it has no others.
#pragma warning disable SYSLIB0014

namespace ftp;

/// <summary>One queued download: a path below the host address, and the local file to write.</summary>
public record struct stFileData(
    int Idx,
    string strHostPath,
    string strDestPath,
    long lFileSize = 0,
    bool bDownload = false
)
{
    public void Init() => this = new(0, "", "", lFileSize);
}

/// <summary>A web client whose FTP transfers use active mode.</summary>
public sealed class MyWebClient : WebClient
{
    protected override System.Net.WebRequest GetWebRequest(Uri address)
    {
        var request = base.GetWebRequest(address);
        (request as FtpWebRequest)?.UsePassive = false;
        return request;
    }
}

// Downloading, at once or from a queue.
public sealed partial class FTP_Manager
{
    private const int ChunkSize = 64 * 1024;

    private readonly Queue<stFileData> m_DownloadFile = [];

    public event Action<object, AsyncCompletedEventArgs, stFileData>? DownloadComplete;

    /// <summary>Raised on a worker thread with the bytes received so far.</summary>
    public event Action<object, long, stFileData>? DownloadProgress;

    public void Download_File(string file, string dest) => Download(file, dest, onProgress: null);

    /// <summary>Queues a download. One that fails is logged and stays at the head, which stops the queue.</summary>
    public void Download_File(stFileData entry)
    {
        lock (m_DownloadFile)
        {
            m_DownloadFile.Enqueue(entry);
            if (m_DownloadFile.Count == 1)
                StartDownload(entry);
        }
    }

    private void StartDownload(stFileData entry) => Task.Run(() => DownloadQueued(entry));

    private void Download(string file, string dest, Action<long>? onProgress)
    {
        using var response = CreateRequest(WebRequestMethods.Ftp.DownloadFile, file).GetResponse();
        using var source = response.GetResponseStream();
        using var target = File.Create(dest);
        var chunk = new byte[ChunkSize];
        while (source.Read(chunk) is var length and > 0)
        {
            target.Write(chunk, 0, length);
            onProgress?.Invoke(target.Position);
        }
    }

    private void DownloadQueued(stFileData entry)
    {
        try
        {
            Download(entry.strHostPath, entry.strDestPath, received => DownloadProgress?.Invoke(this, received, entry));
        }
        catch (Exception error)
        {
            EngineLog.Error($"The download of {entry.strHostPath} failed: {error.Message}");
            return;
        }

        lock (m_DownloadFile)
        {
            m_DownloadFile.Dequeue();
            if (m_DownloadFile.TryPeek(out var next))
                StartDownload(next);
        }

        DownloadComplete?.Invoke(this, new(null, cancelled: false, null), entry);
    }
}
