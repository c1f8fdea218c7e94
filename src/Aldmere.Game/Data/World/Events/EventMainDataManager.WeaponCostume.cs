namespace Aldmere;

public sealed partial class EventMainDataManager
{
    private const float SecondsPerMillisecond = 0.001f;

    /// <summary>The slots of the board, or null before the server has sent one.</summary>
    public List<WeaponCostumeEventRewardData>? weaponCostumeEventRewardData;

    /// <summary>The milliseconds that the event had left when the server told of it.</summary>
    public long weaponCostumeEventLimitTime;

    /// <summary>When the event ends, in real seconds since start-up; above 0 while it runs.</summary>
    public float weaponCostumeEventLimitRealTime;

    /// <summary>When the board can next be refreshed for free, in real seconds since start-up.</summary>
    public float weaponCostumeRefreshRealTime;

    public int weaponCostumeTicketID;

    /// <summary>The draws made on the current board.</summary>
    public int weaponCostumeCount;

    /// <summary>The seconds that the next refresh was away when the server told of it.</summary>
    public float weaponCostumeRefreshTime;

    public void InitWeaponCostumeEventData(WeaponCostumeEventPacket packet)
    {
        InitWeaponCostumeEventData(packet.refreshTime, packet.data ?? "");
        weaponCostumeEventLimitTime = packet.limitTime;
        weaponCostumeEventLimitRealTime = (packet.limitTime * SecondsPerMillisecond) + Time.RealtimeSinceStartup;
        weaponCostumeTicketID = packet.ticketID;
        weaponCostumeCount = packet.count;
    }

    /// <summary>Replaces the board.</summary>
    /// <param name="InitTime">Milliseconds until the next free refresh.</param>
    /// <param name="RewardData">The slots, as "position#pool#won" with commas between them.</param>
    /// <exception cref="FormatException">A slot is malformed; the old board then stays.</exception>
    public void InitWeaponCostumeEventData(long InitTime, string RewardData)
    {
        weaponCostumeEventRewardData =
        [
            .. RewardData.Split(',', StringSplitOptions.RemoveEmptyEntries).Select(ReadSlot),
        ];
        weaponCostumeRefreshTime = InitTime * SecondsPerMillisecond;
        weaponCostumeRefreshRealTime = weaponCostumeRefreshTime + Time.RealtimeSinceStartup;
    }

    /// <summary>Whether a slot is left and the player can pay for the next draw.</summary>
    public bool HasSufficientPaybackTicket()
    {
        var nextDraw = weaponCostumeCount + 1;
        return weaponCostumeEventRewardData?.Count >= nextDraw
            && GetOwnedTicketCount() >= BasisType.Weapon3x3CostumeEventTicketPayValue.GetInt(nextDraw);
    }

    public int GetOwnedTicketCount() => VData.Instance.AvatarInvenMng.GetInvenCount(weaponCostumeTicketID, true);

    private static WeaponCostumeEventRewardData ReadSlot(string text) =>
        text.Split('#') is [var pos, var pool, var won, ..]
            ? new(int.Parse(pos), int.Parse(pool), int.Parse(won))
            : throw new FormatException($"'{text}' is no slot of the weapon costume board.");

    /// <summary>One slot of the board.</summary>
    public sealed class WeaponCostumeEventRewardData
    {
        /// <summary>The reward's place in its pool, from 1.</summary>
        public int pos;

        public int itemRandomGachaTableID;
        public bool isGet;
        public ItemGachaRandomData? rewardData;

        public WeaponCostumeEventRewardData() { }

        public WeaponCostumeEventRewardData(int pos, int gachaTableId, int isGet)
        {
            this.pos = pos;
            itemRandomGachaTableID = gachaTableId;
            this.isGet = isGet != 0;
            rewardData = ItemGachaRandomDataManager.Instance.Get(gachaTableId);
        }
    }
}
