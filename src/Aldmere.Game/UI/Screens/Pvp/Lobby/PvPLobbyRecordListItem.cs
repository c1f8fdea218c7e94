using System.Globalization;
using AldNet.PvP;

namespace Aldmere;

/// <summary>
/// One of the last matches in the lobby: the foe's class picture, name and class, won or lost, the points, the kind and
/// its age.
/// </summary>
public sealed class PvPLobbyRecordListItem : Behaviour
{
    private const int ScoreText = 55055;
    private const int DuelText = 55018;
    private const int FriendlyText = 55020;
    private const int TeamText = 55019;
    private const int MinutesAgoText = 1312;
    private const int HoursAgoText = 1313;
    private const int DaysAgoText = 1314;
    private const string Counted = "n0";

    [Bind]
    public Picture? TexJob;

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? LblJob;

    [Bind]
    public GameObject? LblResultWin;

    [Bind]
    public GameObject? LblResultLose;

    [Bind]
    public Label? LblScore;

    [Bind]
    public Label? LblMatch;

    [Bind]
    public Label? LblTime;

    public RecordLast10? RecordData { get; private set; }

    public void Init(RecordLast10? record)
    {
        RecordData = record;
        GameObject.SetActive(record is not null);
        if (record is null)
            return;

        LblName?.Text = Markup.Escape(PvPMatchingRecordPopupUserItem.NameOf(record.enemy_1));
        SetClassTexture(record);
        GameUtility.SetActive(LblResultWin, record.win == 1);
        GameUtility.SetActive(LblResultLose, record.win != 1);
        var points = record.my_point.ToString(Counted, CultureInfo.InvariantCulture);
        LblScore?.Text = string.Format(ScoreText.ToText(eSTRING_TYPE.UI), points);
        LblMatch?.Text = record.type switch
        {
            PvpPlayType.PVP_1ON1 => DuelText.ToText(eSTRING_TYPE.UI),
            PvpPlayType.FRIENDLY => FriendlyText.ToText(eSTRING_TYPE.UI),
            PvpPlayType.PVP_3ON3 => TeamText.ToText(eSTRING_TYPE.UI),
            _ => "",
        };
        if (record.time != default)
            LblTime?.Text = AgeText(ServerTime.UtcNow - record.time);
    }

    /// <summary>The row's detail button: the lobby opens the match's record.</summary>
    public void OnClickDetail()
    {
        if (RecordData is { } record)
            UIStateManager.SendEventMessage("OnMatchingRecordPopup", record);
    }

    /// <summary>"59 minutes ago" below an hour, hours below a day, else days.</summary>
    public static string AgeText(TimeSpan age)
    {
        var (text, count) =
            age.TotalDays >= 1 ? (DaysAgoText, (int)age.TotalDays)
            : age.TotalHours >= 1 ? (HoursAgoText, (int)age.TotalHours)
            : (MinutesAgoText, (int)age.TotalMinutes);
        return text.ToCountText(count, eSTRING_TYPE.UI);
    }

    /// <summary>The foe's class, won or lost; a record that names no foe's class shows the player's own.</summary>
    private void SetClassTexture(RecordLast10 record)
    {
        var heroClass = ShownClass(record, VData.Instance.UserData.GetActor().pClass);
        LblJob?.Text = BasisType.ClassString.GetInt((int)heroClass).ToText();
        if (TexJob == null)
            return;

        var profile = IconTextureManager.GetProfileTextureName(heroClass);
        TexJob.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Job, profile, SetJob);
    }

    private static eREQUIREMENT_CLASS ShownClass(RecordLast10 record, eREQUIREMENT_CLASS own) =>
        record.enemy_1 is { requirement_class: not eREQUIREMENT_CLASS.NONE } foe ? foe.requirement_class : own;

    private void SetJob(Texture2D texture) => TexJob?.Texture = texture;
}
