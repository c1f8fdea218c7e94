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
    private readonly Queue<stFileData> m_DownloadFile = [];

    public event Action<object, AsyncCompletedEventArgs, stFileData>? DownloadComplete;

    public event Action<object, DownloadProgressChangedEventArgs, stFileData>? DownloadProgress;

    public void Download_File(string file, string dest)
    {
        using var client = new WebClient { Credentials = Account };
        client.DownloadFile(m_RemoteHost + file, dest);
    }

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

    private void StartDownload(stFileData entry)
    {
        var client = new WebClient { Credentials = Account };
        client.DownloadProgressChanged += (_, progress) => DownloadProgress?.Invoke(this, progress, entry);
        client.DownloadFileCompleted += (_, completion) =>
        {
            client.Dispose();
            FinishDownload(entry, completion);
        };
        client.DownloadFileAsync(new Uri(m_RemoteHost + entry.strHostPath), entry.strDestPath);
    }

    private void FinishDownload(stFileData entry, AsyncCompletedEventArgs completion)
    {
        if (completion.Error != null)
        {
            EngineLog.Error($"The download of {entry.strHostPath} failed: {completion.Error.Message}");
            return;
        }

        lock (m_DownloadFile)
        {
            m_DownloadFile.Dequeue();
            if (m_DownloadFile.TryPeek(out var next))
                StartDownload(next);
        }

        DownloadComplete?.Invoke(this, completion, entry);
    }
}
