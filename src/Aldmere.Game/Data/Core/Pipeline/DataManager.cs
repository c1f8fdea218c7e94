using System.Security.Cryptography;

namespace Aldmere;

/// <summary>Finds the table files that are out of date, downloads them and loads every table.</summary>
public sealed partial class DataManager : Singleton<DataManager>
{
    /// <summary>The load lets a frame pass around one table in this many, so that its screen keeps drawing.</summary>
    private const int DETAIL_LOAD_RANDOM_NUM = 8;

    private readonly List<IDataManager> dataManagers = [];

    /// <summary>The download queue: what the last version check found missing or changed.</summary>
    private readonly List<ResourceVersion> resources = [];

    public event Action<float>? OnLoadTotalProgress;
    public event Action<float>? OnLoadDetailProgress;
    public event Action<int, int>? OnLoadCountProgress;

    /// <summary>The first text of the version reply, which the tables do not use.</summary>
    public string? key { get; private set; }

    /// <summary>The key of the table files, as hexadecimal digits.</summary>
    public string? iv { get; internal set; }

    public long downloadSize { get; private set; }

    /// <summary>Creates and registers every table manager; runs once at start-up.</summary>
    public static void Initialize()
    {
        Instance.dataManagers.Clear();
        Instance.dataManagers.AddRange(TableRegistry.All);
    }

    public static string GetResourceHashInfoFileName() => ResourceInfo.FileName;

    /// <summary>Asks the game server for the key and the versions; the result is the number of bytes to download.</summary>
    public async Task<long> GetResoureceVersion()
    {
        var request = Protocol.NewInstance();
        request.PutShort("1", 0);
        var response = await Protocol.RESOURCE_VERSION.SendAsync(request);
        downloadSize = 0;
        if (!response.isSuccess)
        {
            response.ShowResultCode();
            return downloadSize;
        }

        key = ConnectionManager.Instance.GetDecrypt(response.GetByteArray("1")!);
        iv = ConnectionManager.Instance.GetDecrypt(response.GetByteArray("2")!);
        return QueueVersionList(response.GetSFSArray("4")!);
    }

    /// <summary>The same check against the content server's list.</summary>
    public long GetResourceCdnVersion(IEnumerable<ResourceHash> hashList) =>
        Queue(hashList.Select(entry => new ResourceVersion(entry)));

    public int GetDownloadCount() => resources.Count;

    public void UnLoad()
    {
        foreach (var manager in dataManagers)
            manager.ClearData();

        Resources.UnloadUnusedAssets();
    }

    /// <summary>Loads every table whose file is there. The first failure ends the load.</summary>
    public async Task Load()
    {
        OnDownloadTotalProgress?.Invoke(1f);
        var cipher = new AesEncrypter(iv);
        for (var i = 0; i < dataManagers.Count; i++)
        {
            OnLoadCountProgress?.Invoke(i, dataManagers.Count);
            OnLoadTotalProgress?.Invoke((float)i / dataManagers.Count);
            await LoadTable(dataManagers[i], cipher, letFramesPass: i % DETAIL_LOAD_RANDOM_NUM == 0);
        }

        OnLoadDetailProgress?.Invoke(1f);
        OnLoadTotalProgress?.Invoke(1f);
        InitializeData();
    }

    public void InitializeData()
    {
        foreach (var manager in dataManagers)
            manager.Initialize();
    }

    public void VerifyData() { }

    // The registry, the queue and the key outlive a restart; each table empties itself.
    public override void OnTitle() { }

    internal long QueueVersionList(ISFSArray list) =>
        Queue(
            Enumerable
                .Range(0, list.Count)
                .Select(i => list.GetSFSObject(i)!)
                .Where(entry => entry.GetByte(ResourceVersion.SkipKey) == 0)
                .Select(entry => new ResourceVersion(entry))
        );

    private long Queue(IEnumerable<ResourceVersion> files)
    {
        using var md5 = MD5.Create();
        resources.Clear();
        resources.AddRange(files.Where(file => file.hasType && !file.VerifyMd5Hash(md5)));
        downloadSize = resources.Sum(file => (long)file.size);
        return downloadSize;
    }

    private async Task LoadTable(IDataManager manager, AesEncrypter cipher, bool letFramesPass)
    {
        var plain = BuiltTables.Decipher(Path.Combine(ResourceVersion.Folder, manager.DataType.ToString()), cipher);
        if (plain.Length == 0)
            return;

        OnLoadDetailProgress?.Invoke(0f);
        if (letFramesPass)
            await Await.NextFrame();

        manager.LoadData(plain);
        OnLoadDetailProgress?.Invoke(1f);
        if (letFramesPass)
            await Await.NextFrame();
    }
}
