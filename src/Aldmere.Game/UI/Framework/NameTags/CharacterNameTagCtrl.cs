/*
 * Fills a player's plate from an ActorData through Init, which hides the whole object for a null
 * actor and otherwise fills the grade, the guild, and the name with the record, in that order. A
 * label, sprite or bar that is not bound is skipped. The grade step also writes to the actor it is
 * given.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>
/// The flat plate of a player that the shared battles' lists show: level and name, the guild, the arena grade with
/// its points, and the win record. Each part is optional.
/// </summary>
public sealed class CharacterNameTagCtrl : Behaviour
{
    private const int NoRecord = -1;
    private const int RecordText = 66027;
    private const int LowestGrade = 1;
    private const string TopGrade = "MAX";
    private const string Points = "n0";

    /// <summary>How high the grade's decoration sits over its icon, for grades one to five.</summary>
    private static readonly float[] DecorationHeights = [21, 21, 21, 25, 33];

    [Bind]
    public Sprite? SprGuildEmblem;

    [Bind]
    public Sprite? SprGuildRank;

    [Bind]
    public Label? LblGuildName;

    [Bind]
    public Label? LblGuildRank;

    [Bind]
    public Label? LblPlayer;

    [Bind]
    public Label? LblRecord;

    [Bind]
    public Sprite? SprPvPGrade;

#pragma warning disable SA1300, IDE1006 // the template binds it under this name
    [Bind]
    public Sprite? spr_PvpGradeDeco;
#pragma warning restore SA1300, IDE1006

    [Bind]
    public Label? LblPvPGradeName;

    [Bind]
    public Label? LblPvPGradePoint;

    [Bind]
    public ProgressBar? BarPvPGrade;

    [Bind]
    public GameObject? GoGuildInfo;

    [Bind]
    public GameObject? GoPvPGrade;

    [Bind]
    public GameObject? GoNameFrame;

    /// <summary>The share of won games, rounded up; 0 before any game.</summary>
    public static int GetWinRate(int win, int lose) =>
        win + lose < 1 ? 0 : (int)Math.Ceiling(win * 100.0 / (win + lose));

    /// <summary>Fills the plate for a player; -1 for both win and lose shows no record.</summary>
    public void Init(ActorData? actor, int win, int lose)
    {
        GameObject.SetActive(actor is not null);
        if (actor is null)
            return;

        SetPvPGradeInfo(actor);
        SetGuildInfo(actor.ShortGuildInfo);
        SetPlayerInfo(actor, win, lose);
    }

    private void SetPvPGradeInfo(ActorData actor)
    {
        // Raises a grade below 1 in the actor itself, so the caller's data changes too; the table
        // lookup and the array index below both rely on it.
        actor.PvPGrade = Math.Max(actor.PvPGrade, LowestGrade);
        var row = PvpGradeDataManager.Instance.Get(actor.PvPGrade);
        GameUtility.SetActive(GoPvPGrade, row is not null);
        if (row is null)
            return;

        SprPvPGrade?.SpriteName = row.icon_name;
        // Grade 4 reads index 3, a height of 25; above grade 5 the decoration keeps the place it
        // has.
        if (spr_PvpGradeDeco is { } decoration && actor.PvPGrade <= DecorationHeights.Length)
        {
            var place = decoration.Transform.LocalPosition;
            decoration.Transform.LocalPosition = place with { Y = DecorationHeights[actor.PvPGrade - 1] };
        }

        LblPvPGradeName?.Text = row.grade_name.ToText();
        // A need of zero marks the top grade: MAX, a full bar, and no division by zero. Otherwise
        // 1500 points of 2000 read 1,500/2,000 and fill 0.75 of the bar.
        var isTop = row.need_grade_point == 0;
        LblPvPGradePoint?.Text = isTop
            ? TopGrade
            : $"{actor.PvPExp.ToString(Points, CultureInfo.InvariantCulture)}/{row.need_grade_point.ToString(Points, CultureInfo.InvariantCulture)}";
        BarPvPGrade?.Value = isTop ? 1 : actor.PvPExp / (float)row.need_grade_point;
    }

    private void SetGuildInfo(CShortGuildInfo? guild)
    {
        // No guild, or a guild id of zero or less, hides the block and leaves its old texts in
        // place.
        var isGuild = guild is { m_guildID: > 0 };
        GameUtility.SetActive(GoGuildInfo, isGuild);
        if (!isGuild || guild is null)
            return;

        LblGuildName?.Text = Markup.Escape(guild.m_guildName);
        LblGuildRank?.Text = Markup.Escape(guild.m_guildGradeName);
    }

    private void SetPlayerInfo(ActorData actor, int win, int lose)
    {
        var name = Markup.Escape(actor.name);
        // A label limited to one line puts level and name side by side; otherwise the name goes on
        // a line of its own.
        LblPlayer?.Text = LblPlayer.MaxLines == 1 ? $"Lv.{actor.level}   {name}" : $"Lv.{actor.level}\n{name}";
        if (LblRecord is not { } record)
            return;

        // Both must be -1; a record of 0 and 0 is still shown, with 0%.
        if (win == NoRecord && lose == NoRecord)
        {
            record.Text = "";
            return;
        }

        var games = string.Format(CultureInfo.InvariantCulture, RecordText.ToText(eSTRING_TYPE.UI), win, lose);
        // The rate rounds up: 1 win and 2 losses give 34%, and 199 wins and 1 loss give 100%.
        record.Text = $"{games} ({GetWinRate(win, lose)}%)";
        record.MakePixelPerfect();
    }
}
