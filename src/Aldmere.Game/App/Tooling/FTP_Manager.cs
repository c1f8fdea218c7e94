using System.Collections.Concurrent;
using System.Net;
using System.Text;

// The framework's FTP classes are marked obsolete, but it has no others.
#pragma warning disable SYSLIB0014

namespace ftp;

/// <summary>A small FTP client for tooling. This file holds listing and uploading.</summary>
public sealed partial class FTP_Manager
{
    private readonly ConcurrentDictionary<string, Action<string, FtpStatusCode>> mCallbackDic = [];
    private string m_RemoteHost = "";
    private string m_RemoteUser = "";
    private string m_RemotePW = "";

    private NetworkCredential Account => new(m_RemoteUser, m_RemotePW);

    /// <summary>Sets the account, and the base address: a folder ending in a slash, or one file for data uploads.</summary>
    public void FTP_Client(string host, string user, string password) =>
        (m_RemoteHost, m_RemoteUser, m_RemotePW) = (host, user, password);

    /// <summary>Names who is told, on a worker thread, when the upload of that name has ended.</summary>
    public void RegisterCallback(string versionName, Action<string, FtpStatusCode> callback) =>
        mCallbackDic.TryAdd(versionName, callback);

    public string DirectoryListing(string folder) =>
        string.Concat(List(folder).Select(line => line + Environment.NewLine));

    public bool DoesFtpDirExist(string path) => GetDirectoryList(path) != null;

    public List<string>? GetDirectoryList(string path) => OrDefault(() => List(path));

    public bool ExistFile(string fileName) =>
        OrDefault(() =>
        {
            using var response = CreateRequest(WebRequestMethods.Ftp.GetFileSize, fileName).GetResponse();
            return response.ContentLength > 0;
        });

    public void MakeDirToServer(string path) =>
        LogCompletion(Finish(CreateRequest(WebRequestMethods.Ftp.MakeDirectory, path)));

    /// <summary>Uploads a text file under its path below the first folder: <c>a/b/c.txt</c> becomes <c>b/c.txt</c>.</summary>
    public void UploadFile(string path_file)
    {
        var path = path_file.Replace('\\', '/');
        LogCompletion(
            Upload(
                CreateRequest(WebRequestMethods.Ftp.UploadFile, path[(path.IndexOf('/') + 1)..]),
                File.ReadAllText(path_file)
            )
        );
    }

    public FtpStatusCode UploadData(string data) =>
        Upload(CreateRequest(WebRequestMethods.Ftp.UploadFile, ""), data).Code;

    public Task UploadDataAsync(string versionName, string data)
    {
        var pending = new RequestDeclare(CreateRequest(WebRequestMethods.Ftp.UploadFile, ""), data, versionName);
        return Task.Run(() =>
        {
            var code = Upload(pending.ftpWebRequest, pending.userinput).Code;
            if (mCallbackDic.TryRemove(pending.versionName, out var callback))
                callback(pending.versionName, code);
        });
    }

    private static T? OrDefault<T>(Func<T> ask)
    {
        try
        {
            return ask();
        }
        catch (Exception error) when (error is WebException or IOException or UriFormatException)
        {
            return default;
        }
    }

    private static Reply Upload(FtpWebRequest request, string text)
    {
        var bytes = Encoding.UTF8.GetBytes(text);
        request.ContentLength = bytes.Length;
        using (var stream = request.GetRequestStream())
            stream.Write(bytes);

        return Finish(request);
    }

    private static Reply Finish(FtpWebRequest request)
    {
        using var response = (FtpWebResponse)request.GetResponse();
        return new(response.StatusCode, response.StatusDescription);
    }

    private static void LogCompletion(Reply reply) => EngineLog.Info($"Upload File Complete, status {reply.Text}");

    private List<string> List(string path)
    {
        using var response = CreateRequest(WebRequestMethods.Ftp.ListDirectory, path).GetResponse();
        using var reader = new StreamReader(response.GetResponseStream());
        return [.. reader.ReadToEnd().Split(['\r', '\n'], StringSplitOptions.RemoveEmptyEntries)];
    }

    private FtpWebRequest CreateRequest(string method, string path)
    {
        var request = (FtpWebRequest)System.Net.WebRequest.Create(m_RemoteHost + path);
        request.Method = method;
        request.Credentials = Account;
        return request;
    }

    private sealed record Reply(FtpStatusCode Code, string? Text);

    private sealed record RequestDeclare(FtpWebRequest ftpWebRequest, string userinput, string versionName);
}
