/*
 * Fills one row of a damage ranking from a GuildDungeonRankMember: OnEnter hands the class and
 * rank widgets to GuildDungeonRanks and writes the name, level and damage labels itself.
 */
using System.Globalization;
using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>A member's line in a dungeon's ranking: rank, class, name, level and damage.</summary>
public sealed class GuildDungeonPlayerListItem : Behaviour
{
    private const int LevelText = 100001232;

    [Bind]
    public Label? LblRank;

    [Bind]
    public Sprite? spr_Rank;

    [Bind]
    public Picture? TexJobicon;

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? lbl_Lv;

    [Bind]
    public Label? LblPoint;

    public void OnEnter(GuildDungeonRankMember? member)
    {
        // A null member leaves the row as it was, so a row used before keeps its earlier texts.
        if (member is null)
            return;

        GuildDungeonRanks.ShowClass(TexJobicon, member.Class);
        GuildDungeonRanks.Show(member.Rank, LblRank, spr_Rank);
        LblName?.Text = member.Name;
        lbl_Lv?.Text = string.Format(CultureInfo.InvariantCulture, LevelText.ToText(), member.Level);
        LblPoint?.Text = GameUtility.GetCommaThreeDigits(member.Damage);
    }
}
