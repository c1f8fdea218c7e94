using System.Globalization;
using System.Text.RegularExpressions;

namespace Aldmere.Journeys;

/// <summary>
/// Looks at the loading screen of a patch frame by frame: the bar stands where the count of files beside it says, the
/// percentage says what the bar says, and once every file is in, both say so. A check of the files names its count
/// apart from its words: "Checking files (16/16)".
/// </summary>
/// <param name="isCheckShown">
/// Whether the patch fetches files of the game, whose check shows between them and the tables; a download of tables
/// alone shows none.
/// </param>
internal sealed class PatchBarWatch(bool isCheckShown)
{
    /// <summary>
    /// How far the bar may stand from the count: the few files in flight move it a little, and within the bundles'
    /// share (a tenth of the files here) it goes by their bytes, which come in before their count is checked.
    /// </summary>
    private const float MostApart = 0.12f;
    private const string Full = "100.00%";
    private const int DownloadingText = 130;
    private const int CheckingText = 20020;
    private const int TitleDownloadingText = 12;

    private readonly List<string> faults = [];
    private int counted;
    private int checks;
    private int titleDownloads;

    public void Look()
    {
        if (
            EngineObject.FindObjectOfType<LoadingUIModule>() is not { } loading
            || !loading.GameObject.ActiveInHierarchy
        )
            return;

        // The screen's last frame, drawn before it goes, is seen only as it goes.
        if (loading.GetComponent<LastFrameWatch>() is null)
            loading.GameObject.AddComponent<LastFrameWatch>().Gone += LookAtLast;

        // Once the patch is over its texts are hidden, and what they still hold is not shown.
        if (!loading.Lb_Loading.GameObject.ActiveInHierarchy)
            return;

        LookAtCheck(loading.Lb_Loading.Text);
        LookAtCheckedPercent(loading.Lb_Loading.Text, loading.Lb_Loading2.Text);
        if (CountOf(loading.Lb_Loading.Text) is not var (done, total) || total < 1)
            return;

        counted++;
        var share = (float)done / total;
        if (loading.Spr_LoadingBar.GameObject.ActiveInHierarchy && Math.Abs(share - loading.CurProgress) > MostApart)
            faults.Add($"\"{loading.Lb_Loading.Text}\" beside a bar {loading.CurProgress:P0} full");

        if (loading.Lb_Loading2.Text is not { Length: > 0 } percent)
            return;

        // A hidden bar has not moved yet, and what it says is the last share it was set to.
        var isBarShown = loading.Spr_LoadingBar.GameObject.ActiveInHierarchy;
        var isBehind = isBarShown && percent != LoadingUIModule.PercentText(loading.CurProgress);
        var isFullTooSoon = percent == Full && (loading.CurProgress < 1 || done < total);
        var isStill = done > 1 && percent == LoadingUIModule.PercentText(0);
        if (isBehind || isFullTooSoon || isStill || (done == total && loading.CurProgress >= 1 && percent != Full))
            faults.Add($"\"{loading.Lb_Loading.Text}\" beside \"{percent}\" and a bar {loading.CurProgress:P0} full");
    }

    /// <summary>The title checked the game's files, counting them, with no fault in what it showed.</summary>
    public void AssertTitleChecked()
    {
        Assert.True(checks > 0, "the title showed no check of its files");
        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct().Take(3)));
    }

    /// <summary>The title checked the game's files and showed the download of those it lacked, with no fault.</summary>
    public void AssertTitleFetched()
    {
        Assert.True(titleDownloads > 0, "the title showed no download of the files it lacked");
        AssertTitleChecked();
    }

    public void AssertAgreed()
    {
        Assert.True(counted > 0, "the patch showed no count of its files");
        Assert.True(checks > 0 || !isCheckShown, "the patch showed no check of its files");
        Assert.True(faults.Count == 0, string.Join("; ", faults.Distinct().Take(3)));
    }

    /// <summary>A check of files that has fetched nothing has no share of a download to tell beside it.</summary>
    private void LookAtCheckedPercent(string line, string percent)
    {
        if (
            line.StartsWith(CheckingText.ToText(eSTRING_TYPE.APK).TrimEnd(), StringComparison.Ordinal)
            && percent == LoadingUIModule.PercentText(0)
        )
            faults.Add($"\"{line}\" beside \"{percent}\"");
    }

    private void LookAtLast(LoadingUIModule loading)
    {
        if (loading.Lb_Loading.GameObject.ActiveInHierarchy)
            LookAtCheckedPercent(loading.Lb_Loading.Text, loading.Lb_Loading2.Text);
    }

    /// <summary>Tells what the loading screen shows as it is destroyed, which is what its last frame drew.</summary>
    private sealed class LastFrameWatch : Behaviour
    {
        public event Action<LoadingUIModule>? Gone;

        protected override void OnDestroy()
        {
            if (GetComponent<LoadingUIModule>() is { } loading)
                Gone?.Invoke(loading);

            base.OnDestroy();
        }
    }

    /// <summary>
    /// A line of the check of files, or of the title's download of the game's files, is its words, a space, and the
    /// count of files in brackets, of which no more are done than there are.
    /// </summary>
    private void LookAtCheck(string text)
    {
        if (CountOf(text) is not null)
            return;

        if (IsCountedLine(text, CheckingText))
            checks++;
        else if (IsCountedLine(text, TitleDownloadingText))
            titleDownloads++;
    }

    private bool IsCountedLine(string text, int words)
    {
        var start = words.ToText(eSTRING_TYPE.APK).TrimEnd();
        if (!text.StartsWith(start, StringComparison.Ordinal))
            return false;

        var count = Regex.Match(text, $@"^{Regex.Escape(start)} \((\d+)/(\d+)\)$");
        if (!count.Success || Number(count.Groups[1]) > Number(count.Groups[2]))
            faults.Add($"a count of files reads \"{text}\"");

        return true;
    }

    /// <summary>The count of files of the download's line, not the count of a check of files.</summary>
    private static (int Done, int Total)? CountOf(string text)
    {
        var line = DownloadingText.ToText(eSTRING_TYPE.APK);
        var pattern = Regex.Escape(line).Replace(@"\{0}", @"(\d+)").Replace(@"\{1}", @"(\d+)");
        var match = Regex.Match(text, $"^{pattern}$");
        if (!match.Success)
            return null;

        return (Number(match.Groups[1]), Number(match.Groups[2]));
    }

    private static int Number(Group digits) => int.Parse(digits.Value, CultureInfo.InvariantCulture);
}
