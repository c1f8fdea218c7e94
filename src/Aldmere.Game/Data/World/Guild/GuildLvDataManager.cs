namespace Aldmere;

/// <summary>Holds the levels of guilds; a row's id is its level.</summary>
public sealed class GuildLvDataManager()
    : DataTable<GuildLvDataManager, GuildLvData>(ResourceType.GuildLvDataDB, row => row.id)
{
    /// <summary>The number of levels, which is also the highest one.</summary>
    public int GetDataCount() => Count;
}
