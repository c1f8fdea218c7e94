namespace Aldmere;

// A hero's buffs from the knights' runes and the costume closet, rebuilt from the server's records.
public sealed partial class NetworkManager
{
    /// <summary>Removes every buff held for the character.</summary>
    public static void InitBuffs(int cid)
    {
        var buffs = BuffManager.Instance;
        if (!buffs.TryGetCharBuffIDs(cid, out var ids))
            return;

        foreach (var id in ids.ToList())
            buffs.RemoveBuff(id);
    }

    /// <summary>Adds the knights' rune buffs of other accounts to the character; the own account's are held already.</summary>
    public static void AddKnightsBuffs(int cid, CostumeAndFoodBuffInfoPacket[]? knightsBuffs) =>
        AddLastingBuffs(cid, knightsBuffs);

    public static void AddCostumeClosetBuffs(int cid, CostumeAndFoodBuffInfoPacket[]? costumeBuffs) =>
        AddLastingBuffs(cid, costumeBuffs);

    public static void AddKnightsBuffs(Response response, string key)
    {
        if (response.ContainsKey(key))
            AddKnightsBuffs(VData.Instance.UserData.CID, response.GetPacketArray<CostumeAndFoodBuffInfoPacket>(key));
    }

    public static void AddCostumeClosetBuffs(Response response, string key)
    {
        if (response.ContainsKey(key))
            AddCostumeClosetBuffs(
                VData.Instance.UserData.CID,
                response.GetPacketArray<CostumeAndFoodBuffInfoPacket>(key)
            );
    }

    private static void AddLastingBuffs(int cid, CostumeAndFoodBuffInfoPacket[]? records)
    {
        var ownAccount = VData.Instance.UserData.AccountIndex;
        foreach (var record in (records ?? []).Where(record => record.UserID != ownAccount))
        {
            BuffManager.Instance.AddBuff(
                cid,
                record.BuffGroupType,
                record.BuffOptionID,
                record.ProductID,
                DateTime.MaxValue,
                false,
                0
            );
        }
    }
}
