namespace Aldmere;

/// <summary>Turns the server's buff records into held buffs.</summary>
public static class BuffHelper
{
    /// <summary>Adds the pet buffs of a server list, each ending its remaining time from now.</summary>
    public static void SetPetBuffs(CostumeAndFoodBuffInfoPacket[]? buffs)
    {
        if (buffs is null || buffs.Length == 0)
            return;

        var now = ServerTime.UtcNow;
        var manager = BuffManager.Instance;
        foreach (var buff in buffs.Where(buff => buff.BuffGroupType == eBUFF_GROUP_TYPE.Pet))
        {
            manager.AddBuff(
                buff.CharacterID,
                buff.BuffGroupType,
                buff.BuffOptionID,
                buff.ProductID,
                now.AddMilliseconds(buff.BuffRemainTime),
                isBattleTemporary: false,
                accountID: 0
            );
        }
    }
}
