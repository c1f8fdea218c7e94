/*
 * Buffers the chunks of a download and times the gaps between them. WaitTime grows only through
 * UpdateTime, so the owner has to call it regularly for IsTimeOut to work.
 */
namespace Aldmere;

/// <summary>Collects a raw download in memory and knows how long it has been silent.</summary>
public sealed class PatchDownloadHandler(long totalSize) : DownloadHandler
{
    public long TotalBytes => totalSize;

    public long CurrentBytes { get; private set; }

    public float WaitTime { get; private set; }

    public MemoryStream? Stream { get; private set; } = new();

    public float Progress => TotalBytes > 0 ? (float)CurrentBytes / TotalBytes : 0;

    public bool IsTimeOut => WaitTime > GameConf.BundleWaitTime;

    public override bool ReceiveData(byte[] data, int length)
    {
        // Reset before the base call, so even a refused chunk ends the silence.
        WaitTime = 0;
        if (!base.ReceiveData(data, length))
            return false;

        // After CloseStream a chunk is still counted but no longer stored.
        Stream?.Write(data, 0, length);
        CurrentBytes += length;
        return true;
    }

    public void UpdateTime(float delta) => WaitTime += delta;

    public void CloseStream()
    {
        Stream?.Dispose();
        Stream = null;
    }
}
