using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>One member's line of the record: rank, name and the season's damage.</summary>
public sealed class GuildDungeonRecordItem : Behaviour
{
    [Bind]
    public Label? LblRank;

    [Bind]
    public Sprite? spr_Rank;

    [Bind]
    public Label? name;

    [Bind]
    public Label? damage;

    public void Init(GuildDungeon_guildMemberRecord record)
    {
        GuildDungeonRanks.Show(record.Rank, LblRank, spr_Rank);
        name?.Text = record.MemberName;
        damage?.Text = GameUtility.GetCommaThreeDigits(record.Damage);
    }
}
