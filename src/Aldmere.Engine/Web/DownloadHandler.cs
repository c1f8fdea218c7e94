namespace Aldmere.Engine;

/// <summary>Watches the body of a web request while it arrives.</summary>
public class DownloadHandler
{
    /// <summary>Called once before any data, when the server states the size.</summary>
    public virtual void ReceiveContentLength(long length) { }

    /// <summary>Takes the first <paramref name="length"/> bytes of a buffer that is reused; false ends the request.</summary>
    public virtual bool ReceiveData(byte[] data, int length) => true;
}
