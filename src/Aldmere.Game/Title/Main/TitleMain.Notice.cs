using System.Globalization;

namespace Aldmere;

// The maintenance notice, which opens as a web page inside its time window, as often as its type allows.
public sealed partial class TitleMain
{
    private const string metaFileName = "meta.json";
    private const string MaintenanceFolder = "doc/maintenance-sh/";
    private const string DailyNoticeKey = "_dailyNotice";
    private const string FirstNoticeKey = "_firstNotice";
    private const string DayFormat = "yyMMdd";

    /// <summary>The folder of the maintenance notice on the content server.</summary>
    public static string metaFilePath => FrontWebManager.CDN_BASE + MaintenanceFolder;

    public IEnumerator LoadNoticeMeta(Action<NoticeMeta?> onLoaded)
    {
        using var request = WebRequest.Get(metaFilePath + metaFileName);
        yield return request.Send();
        onLoaded(request.IsSuccess && JsonFileHelper.ReadString(request.Text, out NoticeMeta? meta) ? meta : null);
    }

    /// <summary>Whether the notice is on, inside its window, and due by its type; a due DAILY or FIRST one is noted.</summary>
    public static bool ShouldShowMaintenance(MaintenanceMeta? m)
    {
        if (m is not { enabled: true })
            return false;

        var now = Time.UtcNow;
        if (!TryUtc(m.startAt, out var start) || !TryUtc(m.endAt, out var end) || now < start || now > end)
            return false;

        switch (m.type?.ToUpperInvariant())
        {
            case "ALWAYS":
                return true;
            case "DAILY":
                return NoteOnce(DailyNoticeKey, m.id + now.ToString(DayFormat, CultureInfo.InvariantCulture));
            case "FIRST":
                return NoteOnce(FirstNoticeKey, m.id ?? "");
            default:
                return false;
        }
    }

    private static bool NoteOnce(string key, string value)
    {
        if (Preferences.GetString(key) == value)
            return false;

        Preferences.SetString(key, value);
        Preferences.Save();
        return true;
    }

    // A time without a zone is the device's own.
    private static bool TryUtc(string? text, out DateTime utc)
    {
        var isRead = DateTime.TryParse(
            text,
            CultureInfo.InvariantCulture,
            DateTimeStyles.AssumeLocal | DateTimeStyles.AdjustToUniversal,
            out utc
        );
        return isRead;
    }

    private void OnNoticeLoaded(NoticeMeta? meta)
    {
        if (meta?.maintenance is { } maintenance && ShouldShowMaintenance(maintenance))
            LoginManager.Instance.ShowWebView(metaFilePath + maintenance.url);
    }
}
