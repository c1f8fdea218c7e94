namespace Aldmere;

public partial class MonsterStatus
{
    /// <summary>The one boss of the opening battle; there the other big monsters count as elites.</summary>
    public const int OpeningBossId = 106;

    public eGRADE GetGrade() => (eGRADE)(TableInfo?.grade ?? (int)eGRADE.NONE);

    public bool IsBossObject()
    {
        if (TableInfo is null)
            return false;

        if (DungeonManager.IsDungeon(DungeonType.Opening))
            return TableInfo.id == OpeningBossId;

        return GetGrade() is eGRADE.NAMED or eGRADE.BOSS or eGRADE.RADEBOSS or eGRADE.RARE or eGRADE.UNIQUE;
    }

    public bool IsEliteObject()
    {
        if (!DungeonManager.IsDungeon(DungeonType.Opening))
            return GetGrade() == eGRADE.ELITE;

        return GetGrade() is >= eGRADE.ELITE and <= eGRADE.RADEBOSS && TableInfo?.id != OpeningBossId;
    }

    /// <summary>An object that can be broken; in the modes that fight over objects they are real targets.</summary>
    public bool IsDestroyableObject() => GetGrade() == eGRADE.OBJECT && !IsObjectMode();

    public bool IsHideHpGauge() => IsDestroyableObject();

    private static bool IsObjectMode() =>
        DungeonManager.IsDungeon(DungeonType.GuildWar)
        || DungeonManager.IsDungeon(DungeonType.WorldBoss)
        || DungeonManager.IsDungeon(DungeonType.GuildDungeon);
}
