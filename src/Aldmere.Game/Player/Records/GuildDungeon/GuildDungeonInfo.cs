namespace AldNet.GuildDungeon;

/// <summary>One dungeon's boss and the members who have fought it.</summary>
public sealed class GuildDungeonInfo
{
    public int ID;
    public long CurrentBossHP;
    public List<GuildDungeonRankMember> Players = [];

    /// <summary>The damage that the current character has dealt.</summary>
    public int MyPoint => (int)(Players.Find(member => member.CID == VData.Instance.UserData.HeroIndex)?.Damage ?? 0);
}

/// <summary>One member's damage to a dungeon's boss.</summary>
public sealed class GuildDungeonRankMember
{
    public long CID;
    public int Rank;
    public string Name = "";
    public int Level;
    public long Damage;
    public eREQUIREMENT_CLASS Class;

    public GuildDungeonRankMember() { }

    public GuildDungeonRankMember(GuildDungeonChapterRankInfoPacket? packet)
    {
        if (packet is null)
            return;

        CID = packet.CID;
        Rank = packet.Rank;
        Name = packet.Name ?? "";
        Level = packet.Level;
        Damage = packet.Damage;
        Class = packet.Class;
    }
}
