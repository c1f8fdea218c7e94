namespace Aldmere;

/// <summary>Downloads pictures one after another, and keeps them by address for the life of the scene.</summary>
public sealed class WWWTextureManager : MonoSingletonWithCreate<WWWTextureManager>
{
    private readonly Dictionary<string, Texture2D> TexContainer = [];
    private readonly Dictionary<string, List<Action<Texture2D>>> ReservationDic = [];
    private readonly Queue<string> ReservationURLlist = [];
    private readonly Dictionary<string, List<Action>> missingWaiters = [];

    /// <summary>A copy of a picture in another size.</summary>
    public static Texture2D ScaleTexture(Texture2D source, int targetWidth, int targetHeight)
    {
        var pixels = new Color32[targetWidth * targetHeight];
        for (var index = 0; index < pixels.Length; index++)
        {
            var (row, column) = Math.DivRem(index, targetWidth);
            pixels[index] = source.SampleBilinear((float)column / targetWidth, (float)row / targetHeight);
        }

        var scaled = new Texture2D(targetWidth, targetHeight) { Mipmaps = true };
        scaled.Write(0, 0, targetWidth, targetHeight, pixels);
        return scaled;
    }

    /// <summary>The picture if it is here already. The callback gets it in any case, now or on arrival.</summary>
    public Texture2D? GetTexture(string url, Action<Texture2D>? loadCallBack = null)
    {
        AddTexture(url, loadCallBack);
        return IsTexture(url) ? TexContainer[url] : null;
    }

    /// <summary>
    /// The picture now or on arrival, or null once it cannot be had, so that a page which waits for it can show
    /// itself without it. A picture missed so is no fault to tell the player of.
    /// </summary>
    public void GetTextureOrNone(string url, Action<Texture2D?> delivered)
    {
        if (IsTexture(url))
        {
            delivered(TexContainer[url]);
            return;
        }

        if (!missingWaiters.TryGetValue(url, out var waiting))
            missingWaiters[url] = waiting = [];

        waiting.Add(() => delivered(null));
        AddTexture(url, texture => delivered(texture));
    }

    public void AddTexture(string url, Action<Texture2D>? loadCallBack = null)
    {
        if (IsTexture(url))
        {
            loadCallBack?.Invoke(TexContainer[url]);
            return;
        }

        var isNew = ReservationDic.TryAdd(url, []);
        if (loadCallBack != null)
            ReservationDic[url].Add(loadCallBack);

        if (!isNew)
            return;

        ReservationURLlist.Enqueue(url);
        if (ReservationURLlist.Count == 1)
            StartRoutine(CoUpdate());
    }

    public bool IsTexture(string url) => TexContainer.GetValueOrDefault(url) != null;

    /// <summary>Whether a download of the address is queued or running; a failed one ends without its callbacks.</summary>
    public bool IsReserved(string url) => ReservationDic.ContainsKey(url);

    public void DeleteTexture(string url) => TexContainer.Remove(url);

    public void DeleteAllTexture() => TexContainer.Clear();

    public void Clear() => DeleteAllTexture();

    protected override void OnDestroy()
    {
        base.OnDestroy();
        Clear();
    }

    private IEnumerator CoUpdate()
    {
        while (ReservationURLlist.TryPeek(out var url))
        {
            yield return LoadTexture(url);
            ReservationDic.Remove(url, out var waiting);
            missingWaiters.Remove(url, out var missing);
            if (TexContainer.TryGetValue(url, out var texture))
                waiting!.ForEach(callback => Faults.Guard(() => callback(texture), $"showing {url}"));
            else if (missing is not null)
                missing.ForEach(callback => Faults.Guard(callback, $"showing the page of {url} without it"));
            else if (GlobalPopupManager.IsValid())
                GlobalPopupManager.Instance.OpenAlertPopup(
                    $"Cannot find corresponding texture in TexContainer. url: {url}",
                    null
                );

            ReservationURLlist.Dequeue();
        }
    }

    private IEnumerator LoadTexture(string url)
    {
        using var request = WebRequest.Get(url);
        yield return request.Send();
        if (request.IsSuccess && request.Data.Length > 0)
            Faults.Guard(() => TexContainer[url] = Texture2D.Decode(request.Data, url), $"decoding {url}");
        else
            Faults.Report(FaultKind.MissingAsset, url);
    }
}
