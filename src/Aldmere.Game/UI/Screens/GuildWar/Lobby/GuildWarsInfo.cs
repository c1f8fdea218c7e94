/*
 * Fills one panel of the guild war lobby, with either the declared war or the last war's result.
 * Init is the way in and picks the path. For a current war it writes the labels once and starts a
 * routine that rewrites the countdown every second. Otherwise it shows the result or the no-result
 * object and, for a result, sends an event carrying SetResultGuildInfo as a callback.
 * GuildWarsMainState runs that callback at once or passes it along with a request for the result.
 * The bound controls are nullable and written through OrNull, so a layout without one of them
 * skips that write.
 */
using System.Globalization;
using AldNet.GuildWar;

namespace Aldmere;

/// <summary>
/// One war on the lobby's page: the declared war with both guilds, its price and stake and the time to its start or
/// end; or the last war's result with both guilds, the outcome, the camp, the date and what moved.
/// </summary>
public sealed class GuildWarsInfo : Behaviour
{
    private const int LevelText = 1232;
    private const int AttackCampText = 8252;
    private const int DefenceCampText = 8253;
    private const int BeginsInText = 7558;
    private const int EndsInText = 101053;
    private const int WinText = 8118;
    private const int LossText = 8119;
    private const int AttackStonesText = 8115;
    private const int DefenceStonesText = 8123;
    private const int AttackGoldText = 8121;
    private const int DefenceGoldText = 8122;
    private const string MembersFormat = "{0}/{1}";
    /// <summary>
    /// Minutes and seconds with at least two digits each; the minutes are not split into hours.
    /// </summary>
    private const string ClockFormat = "{0:D2}:{1:D2}";
    /// <summary>
    /// Three days in seconds: 3 * 24 * 3600 = 259200, the full length of the bar before the start.
    /// </summary>
    private const float ThreeDaysSeconds = 259200f;

    /// <summary>What the panel shows.</summary>
    public enum InfoType
    {
        EMPTY = 0,
        CURRENT = 1,
        PAST = 2,
    }

    [Bind]
    public Label? lbl_MyCamp;

    [Bind]
    public Label? lbl_MyName;

    [Bind]
    public Label? lbl_MyLevel;

    [Bind]
    public Sprite? spr_MyEmblem;

    [Bind]
    public Label? lbl_EnemyCamp;

    [Bind]
    public Label? lbl_EnemyName;

    [Bind]
    public Label? lbl_EnemyLevel;

    [Bind]
    public Sprite? spr_EnemyEmblem;

    [Bind]
    public Label? lbl_Member;

    [Bind]
    public Label? lbl_AppliGold;

    [Bind]
    public Label? lbl_GetStone;

    [Bind]
    public Label? lbl_RemainTime;

    [Bind]
    public ProgressBar? bar_RemainTime;

    [Bind]
    public GameObject? go_Result;

    [Bind]
    public GameObject? go_NoResult;

    [Bind]
    public Label? lbl_MyResult;

    [Bind]
    public Label? lbl_EnemyResult;

    [Bind]
    public UICommonTab? Tab_result;

    [Bind]
    public Label? lbl_Date;

    [Bind]
    public GameObject? go_Rs_Pay;

    [Bind]
    public Label? lbl_PayTitle;

    [Bind]
    public Label? lbl_PayValue;

    [Bind]
    public GameObject? go_Rs_GetPrism;

    [Bind]
    public Label? lbl_PrismTitle;

    [Bind]
    public Label? lbl_PrismValue;

    /// <summary>
    /// RefreshEverySecond loops only while this is CURRENT, so setting another type also ends a
    /// running countdown.
    /// </summary>
    public InfoType Type { get; private set; }

    public Target? TargetGuild { get; private set; }

    /// <summary>
    /// Taken afresh at each Init and kept until the next; while it is null the labels fall back to
    /// level 0, an empty name and 0/0 members.
    /// </summary>
    public CGuildInfo? guildInfo { get; private set; }

    /// <summary>
    /// Handle of the running countdown, kept so that the next Init for a current war can stop it.
    /// </summary>
    private Routine? refresh;

    private static GuildWarsStateManager War => GuildWarsStateManager.Instance;

    /// <summary>
    /// The three properties are set first because the fill methods read guildInfo and the countdown
    /// loop tests Type.
    /// </summary>
    public void Init(InfoType type, Target? target)
    {
        guildInfo = GuildStateManager.Instance.InGuildInfo;
        Type = type;
        TargetGuild = target;
        if (type == InfoType.CURRENT)
        {
            SetCurGuildInfo(target);
            SetCurGuildWarsDate();
            // A repeated Init would otherwise leave the earlier loop running beside the new one,
            // both writing the same labels.
            StopRoutine(refresh);
            refresh = StartRoutine(RefreshEverySecond());
            return;
        }

        GameUtility.SetActive(go_Result, type == InfoType.PAST);
        GameUtility.SetActive(go_NoResult, type == InfoType.EMPTY);
        // The result may still have to be requested, so the fill method travels as a callback
        // instead of being called here. The labels keep their present text until it runs.
        if (go_Result.OrNull()?.ActiveSelf == true)
            UIStateManager.SendEventMessage("OnClickLastResult", (Action)SetResultGuildInfo);
    }

    public void SetCurGuildInfo(Target? target)
    {
        // With no declaration the comparison is false, so the own guild is labelled as the
        // defender and the other as the attacker.
        var isAttack = War.DeclarationInfo?.camp == Camp.ATTACK;
        lbl_MyCamp.OrNull()?.Text = (isAttack ? AttackCampText : DefenceCampText).ToText(eSTRING_TYPE.UI);
        lbl_EnemyCamp.OrNull()?.Text = (isAttack ? DefenceCampText : AttackCampText).ToText(eSTRING_TYPE.UI);
        lbl_MyLevel.OrNull()?.Text = Level(guildInfo?.m_guildLevel ?? 0);
        lbl_MyName.OrNull()?.Text = guildInfo?.m_guildName ?? "";
        GuildStateManager.SetEmblemImg(spr_MyEmblem, guildInfo?.m_emblemID ?? 0);
        lbl_EnemyName.OrNull()?.Text = target?.name ?? "";
        lbl_EnemyLevel.OrNull()?.Text = target is null ? "" : Level(target.level);
        GuildStateManager.SetEmblemImg(spr_EnemyEmblem, target?.emblem_index ?? 0);
        lbl_Member
            .OrNull()
            ?.Text = string.Format(
                CultureInfo.CurrentCulture,
                MembersFormat,
                guildInfo?.m_guildMembers?.Count ?? 0,
                guildInfo?.m_maxMemberCount ?? 0
            );
        // The cast makes the product 64-bit: 300,000 stones at a cost of 10,000 each is
        // 3,000,000,000, more than an int can hold.
        lbl_AppliGold
            .OrNull()
            ?.Text = target is null
                ? ""
                : GameUtility.GetCommaThreeDigits((long)target.prism_count * BasisType.GuildWarMirelCost.GetInt());
        lbl_GetStone.OrNull()?.Text = target is null ? "" : GameUtility.GetCommaThreeDigits(target.prism_count);
    }

    /// <summary>The time left to the war's end once it has started, else to its start, and the bar of the three days.</summary>
    public void SetCurGuildWarsDate()
    {
        if (War.CanPlayGuildWar)
        {
            // Fractions of a second are dropped and a negative rest becomes 0. For example 125
            // seconds show as 02:05 and 3725 as 62:05. The clock then fills the placeholder in the
            // localised text.
            var left = Math.Max(0, (int)War.EndRemianSecs);
            lbl_RemainTime
                .OrNull()
                ?.Text = string.Format(
                    CultureInfo.CurrentCulture,
                    EndsInText.ToText(eSTRING_TYPE.UI),
                    string.Format(CultureInfo.InvariantCulture, ClockFormat, left / 60, left % 60)
                );
        }
        else
        {
            // Here the localised text is a plain prefix, not a format, and the remaining time is
            // appended after a space.
            lbl_RemainTime
                .OrNull()
                ?.Text =
                    $"{BeginsInText.ToText(eSTRING_TYPE.UI)} {GameUtility.GetRemainTimeStr((int)War.StartRemainSecs)}";
        }

        // Runs in both branches and measures the time to the start, not to the end: 259200 seconds
        // left give 0, 64800 give 0.75 and 0 gives 1.
        bar_RemainTime.OrNull()?.Value = 1 - (War.StartRemainSecs / ThreeDaysSeconds);
    }

    /// <summary>The last war's result as the player's side saw it.</summary>
    public void SetResultGuildInfo()
    {
        // Without a result the labels stay as they are.
        if (War.ResultData is not { } result)
            return;

        // A player without a guild gets id 0. Whenever the attacker's index differs from this id,
        // or the attacker is missing, the player's side is taken as the defender.
        var own = VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0;
        var isAttacker = result.ResultAttackGuild?.index == own;
        var ownTitle = isAttacker ? result.ResultAttackGuild : result.ResultDefenceGuild;
        var enemyTitle = isAttacker ? result.ResultDefenceGuild : result.ResultAttackGuild;
        GuildStateManager.SetEmblemImg(spr_MyEmblem, guildInfo?.m_emblemID ?? 0);
        lbl_MyResult.OrNull()?.Text = (result.IsWin ? WinText : LossText).ToText(eSTRING_TYPE.UI);
        lbl_MyName.OrNull()?.Text = ownTitle?.name ?? "";
        GuildStateManager.SetEmblemImg(spr_EnemyEmblem, enemyTitle?.emblem_index ?? 0);
        lbl_EnemyName.OrNull()?.Text = enemyTitle?.name ?? "";
        // The enemy's outcome is not stored separately; it is the opposite of the own one.
        lbl_EnemyResult.OrNull()?.Text = (result.IsWin ? LossText : WinText).ToText(eSTRING_TYPE.UI);
        Tab_result.OrNull()?.SetEnable(result.IsWin);
        lbl_MyCamp.OrNull()?.Text = (isAttacker ? AttackCampText : DefenceCampText).ToText(eSTRING_TYPE.UI);
        lbl_Date.OrNull()?.Text = result.LastResultTime;
        // Stones are shown when the attacking side won, whichever side the player was on: an
        // attacker's win (true == true) or a defender's loss (false == false). The other two
        // cases, an attacker's loss and a defender's win, show gold. Only one of the two blocks is
        // active at a time.
        var prism = isAttacker == result.IsWin;
        GameUtility.SetActive(go_Rs_GetPrism, prism);
        GameUtility.SetActive(go_Rs_Pay, !prism);
        if (prism)
        {
            lbl_PrismTitle.OrNull()?.Text = (isAttacker ? AttackStonesText : DefenceStonesText).ToText(eSTRING_TYPE.UI);
            lbl_PrismValue.OrNull()?.Text = GameUtility.GetCommaThreeDigits(result.ResultRewardValue);
            return;
        }

        lbl_PayTitle.OrNull()?.Text = (isAttacker ? AttackGoldText : DefenceGoldText).ToText(eSTRING_TYPE.UI);
        lbl_PayValue.OrNull()?.Text = GameUtility.GetCommaThreeDigits((int)result.ResultRewardValue);
    }

    /// <summary>
    /// Waits before the first write because Init has already filled the countdown. Type is tested
    /// again only after each write.
    /// </summary>
    private IEnumerator RefreshEverySecond()
    {
        while (Type == InfoType.CURRENT)
        {
            yield return new WaitForSeconds(1);
            SetCurGuildWarsDate();
        }
    }

    /// <summary>A guild's level as its blocks show it.</summary>
    public static string Level(int level) =>
        string.Format(CultureInfo.CurrentCulture, LevelText.ToText(eSTRING_TYPE.UI), level);

    /// <summary>A guild's members against its room, as its blocks show them.</summary>
    public static string Members(CGuildInfo? guild) =>
        string.Format(
            CultureInfo.CurrentCulture,
            MembersFormat,
            guild?.m_guildMembers?.Count ?? 0,
            guild?.m_maxMemberCount ?? 0
        );
}
