namespace Aldmere;

public sealed partial class DataManager
{
    private const int DownloadingFileText = 130;

    // Downloads resume on the main thread, but nothing is lost should one resume elsewhere.
    private readonly Lock _tableLock = new();
    private int _tableTotalDownloadedBytes;
    private int _tableCompletedCount;
    private float[] _tableFileShares = [];
    private float _tablePreProgress;
    private float _tableSpeedTimer;

    public event Action<float>? OnDownloadTotalProgress;
    public event Action<float>? OnDownloadDetailProgress;
    public event Action<int, int>? OnDownloadCountProgress;
    public event Action<long>? OnDownloadSpeed;

    /// <summary>Gives the address of a file; the connection knows it for the server that was chosen.</summary>
    internal Func<ResourceVersion, string> UrlOf { get; set; } =
        file => ConnectionManager.Instance.GetResourceUrl(file.typeName, file.version);

    /// <summary>
    /// The part of the loading bar that patched asset bundles take when tables follow them on it: as much as their
    /// share of the files, so that the bar stands where the count of files beside it says.
    /// </summary>
    public static float BundleShareOfBar(int bundles, int tables)
    {
        if (tables < 1)
            return 1;

        return bundles < 1 ? 0 : (float)bundles / (bundles + tables);
    }

    /// <summary>Fetches every queued file. If one cannot be had, this fails once the others have ended.</summary>
    /// <param name="preDownCnt">The number of asset bundles that were patched on the same bar.</param>
    public async Task Download(int preDownCnt, LoadingUIModule? loadingUI, int maxConcurrency)
    {
        var patchStr = DownloadingFileText.ToText(eSTRING_TYPE.APK);
        lock (_tableLock)
        {
            _tableTotalDownloadedBytes = 0;
            _tableCompletedCount = 0;
            _tableFileShares = new float[resources.Count];
            _tablePreProgress = 0;
            _tableSpeedTimer = 0;
        }

        var totalCount = resources.Count;
        var totalBytes = resources.Sum(file => file.size);
        Directory.CreateDirectory(ResourceVersion.Folder);

        using var semaphore = new SemaphoreSlim(maxConcurrency);
        var downloads = new List<Task>();
        for (var index = 0; index < totalCount; index++)
        {
            await semaphore.WaitAsync();
            downloads.Add(
                DownloadSingleTable(index, preDownCnt, loadingUI, patchStr, totalCount, totalBytes, semaphore)
            );
        }

        await Task.WhenAll(downloads);
        OnDownloadTotalProgress?.Invoke(1f);
    }

    private async Task DownloadSingleTable(
        int index,
        int preDownCnt,
        LoadingUIModule? loadingUI,
        string patchStr,
        int totalCount,
        int totalBytes,
        SemaphoreSlim semaphore
    )
    {
        try
        {
            var file = resources[index];
            using var request = WebRequest.Get(UrlOf(file)).Send();
            var prevBytes = 0;
            while (!request.IsDone)
            {
                var received = (int)request.DownloadedBytes;
                ReportProgress(received - prevBytes, file.size > 0 ? (float)received / file.size : request.Progress);
                prevBytes = received;
                await Await.NextFrame();
            }

            // A finished file counts with its listed size, whatever arrived.
            lock (_tableLock)
            {
                _tableTotalDownloadedBytes += file.size - prevBytes;
                _tableCompletedCount++;
                _tableFileShares[index] = 1;
            }

            Store(file, request);
        }
        finally
        {
            semaphore.Release();
        }

        void ReportProgress(int delta, float detail)
        {
            float overall;
            int done;
            lock (_tableLock)
            {
                _tableTotalDownloadedBytes += delta;
                _tableFileShares[index] = Math.Clamp(detail, 0, 1);
                var bytesShare = totalBytes > 0 ? (float)_tableTotalDownloadedBytes / totalBytes : 0f;
                // The count says which file is under way; the files in flight together take the bar no further than
                // that one file, so that with a few files the bar and its percentage do not run ahead of the count.
                var inFlight = _tableFileShares.Sum() - _tableCompletedCount;
                var filesShare = (_tableCompletedCount + Math.Clamp(inFlight, 0, 1)) / totalCount;
                var bundleShare = BundleShareOfBar(preDownCnt, totalCount);
                overall = LoadingUIModule.UnderWay(bundleShare + ((1 - bundleShare) * filesShare));
                done = preDownCnt + _tableCompletedCount + 1;
                ReportSpeed(bytesShare);
            }

            var all = preDownCnt + totalCount;
            OnDownloadDetailProgress?.Invoke(detail);
            OnDownloadTotalProgress?.Invoke(overall);
            OnDownloadCountProgress?.Invoke(done, all);
            if (loadingUI == null)
                return;

            // The percentage is of the whole download, as the bar is: a file's own share would read 0.00% for every
            // file that arrives within a frame, while the count beside it rises.
            loadingUI.SetDownloadProgress(string.Format(patchStr, done, all), overall);
        }
    }

    /// <summary>Called under the lock of the counters, with the share of the tables' bytes received.</summary>
    private void ReportSpeed(float overall)
    {
        _tableSpeedTimer += Time.DeltaTime;
        if (_tableSpeedTimer < 1f)
            return;

        _tableSpeedTimer = 0;
        OnDownloadSpeed?.Invoke((int)((overall - _tablePreProgress) * downloadSize));
        _tablePreProgress = overall;
    }

    /// <summary>The old file stays until a whole and correct new one can take its place.</summary>
    private static void Store(ResourceVersion file, WebRequest request)
    {
        if (!request.IsSuccess)
            throw new IOException($"Table {file.typeName} could not be downloaded: {request.Error}");

        if (!file.Matches(request.Data))
            throw new InvalidDataException($"Table {file.typeName} arrived damaged.");

        AtomicFile.Write(file.path, request.Data);
    }
}
