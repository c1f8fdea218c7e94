namespace Aldmere;

// A download on the loading screen: the bar and the percentage beside it both say one share of the whole download.
public sealed partial class LoadingUIModule
{
    // However near its end a download stands, it does not read as whole until it has ended.
    private const float MostPercentBeforeTheEnd = 99.99f;
    private static readonly float AlmostWhole = MathF.BitDecrement(1);

    /// <summary>Shows the count of files, and the share of the whole download on the bar and as a percentage.</summary>
    public void SetDownloadProgress(string countText, float share)
    {
        SetProgressText(countText, PercentText(share));
        SetProgressRatio(share);
    }

    /// <summary>
    /// The last line of a patch, once every file is checked: the whole download's percentage when it fetched anything,
    /// else none, as a check that fetched nothing has no share of a download to tell.
    /// </summary>
    public void ShowPatchChecked(string countText, float share)
    {
        if (share > 0)
        {
            SetDownloadProgress(countText, share);
            return;
        }

        SetProgressRatio(share);
        SetProgressText(countText, "");
    }

    /// <summary>
    /// The share of a download that is still under way: its last files may have arrived whole, but until they are
    /// checked and stored the download is not.
    /// </summary>
    public static float UnderWay(float share) => Math.Min(share, AlmostWhole);

    /// <summary>A share of the whole download as the screen writes it: "42.50%", and "100.00%" only once all is in.</summary>
    public static string PercentText(float share)
    {
        var percent = Math.Clamp(share, 0, 1) * FullPercent;
        if (share < 1)
            percent = Math.Min(percent, MostPercentBeforeTheEnd);

        return $"{percent:N2}%";
    }
}
