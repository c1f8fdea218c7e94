/*
 * Turns one history record into a row's text, date and position picture. GetHistoryComment picks
 * the wording by m_history_type: types 1 to 3 share a table because they need only the first
 * hero's name, while the rest are built one by one in the switch. A new type needs an entry in one
 * of the two.
 */
using System.Globalization;
using AldNet;

namespace Aldmere;

/// <summary>One entry of the guild's history: who did what, and when.</summary>
public sealed class GuildHistoryListSlot : Behaviour
{
    private const int GoldText = 20001;
    private const int TreeText = 7561;
    private const int TreeGrownText = 7562;
    private const int TreeWitheredText = 7563;

    /// <summary>
    /// Maps a history type to the number of its text, whose placeholder takes one name.
    /// </summary>
    private static readonly Dictionary<int, int> OneNameTexts = new()
    {
        [1] = 1536,
        [2] = 1537,
        [3] = 1538,
    };

    [Bind]
    public Sprite SprPosition = null!;

    [Bind]
    public Label LblHistory = null!;

    [Bind]
    public Label LblDate = null!;

    public void Set(CGuildHistory history, int index)
    {
        SetHistoryText(GetHistoryComment(history));
        SetDate(history.m_log_date);
        SetPosition(history.m_member_grade_1);
    }

    public void SetHistoryText(string text) => LblHistory.Text = text;

    /// <summary>
    /// The date appears exactly as the record holds it; only the list's sorting parses it.
    /// </summary>
    public void SetDate(string text) => LblDate.Text = text;

    /// <summary>
    /// The grade is cast without a range check, so an unknown number reaches SetPositionImg as it
    /// is.
    /// </summary>
    public void SetPosition(int grade) => GuildStateManager.SetPositionImg(SprPosition, (GuildMemberPositionType)grade);

    public static string GetHistoryComment(CGuildHistory history)
    {
        if (OneNameTexts.TryGetValue(history.m_history_type, out var oneName))
            return string.Format(oneName.ToText(eSTRING_TYPE.UI), history.m_hero_name_1);

        return history.m_history_type switch
        {
            4 => string.Format(
                1539.ToText(eSTRING_TYPE.UI),
                $"{history.m_bidding_gold.ToString(CultureInfo.InvariantCulture)} {GoldText.ToText(eSTRING_TYPE.UI)}"
            ),
            5 => string.Format(
                1540.ToText(eSTRING_TYPE.UI),
                history.m_hero_name_2,
                history.m_distribute_prism.ToString(CultureInfo.InvariantCulture)
            ),
            6 => $"{TreeText.ToText(eSTRING_TYPE.UI)} : {TreeGrownText.ToText(eSTRING_TYPE.UI)}",
            7 => $"{TreeText.ToText(eSTRING_TYPE.UI)} : {TreeWitheredText.ToText(eSTRING_TYPE.UI)}",
            _ => "",
        };
    }
}
