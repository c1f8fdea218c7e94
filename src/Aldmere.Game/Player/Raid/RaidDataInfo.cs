namespace Aldmere;

/// <summary>
/// The raids on offer with the difficulty chosen for each, the raid room the player is in with its three slots,
/// and the raid being played.
/// </summary>
public partial class RaidDataInfo
{
    private const int SlotCount = 3;
    private const int NoCharacter = -1;
    private const string WaitStateEvent = "SetRaidRoomWaitStateAll";

    /// <summary>The difficulties of a raid.</summary>
    public enum RaidMode
    {
        Normal = 0,
        Hard = 1,
        Expert = 2,
    }

    public List<CRaidGroupInfo>? RaidDic { get; set; }

    /// <summary>The position in the list of the chosen group.</summary>
    public int SelectRaidGroupIndex { get; set; }

    public Dictionary<int, RaidMode> SelectRaidIndexDic { get; } = [];

    public int RaidIdx { get; set; }

    public int SvrRaidID { get; set; }

    public long RaidMasterID { get; set; }

    public CRaidRoomInfo? RoomInfo { get; set; }

    public List<CBattleHeroInfo?>? Roomheroes { get; set; }

    public int[] RoomSlotCid { get; } = new int[SlotCount];

    public RaidRoomCharState[] RoomWaitState { get; } = new RaidRoomCharState[SlotCount];

    /// <summary>The heroes who dropped out of the raid being played.</summary>
    public List<long> RaidOutUserList { get; } = [];

    /// <summary>Whether the hero fought automatically before a camera took control.</summary>
    public bool IsAutoBeforePause { get; set; }

    /// <summary>The raid seconds to resume the timer from; 0 for none.</summary>
    public uint RaidStartTime { get; set; }

    /// <summary>The real time of the reconnection; 0 for none.</summary>
    public float RaidReconnTime { get; set; }

    /// <summary>The sector door already opened when resuming; -1 for none.</summary>
    public int RaidStartOpenDoor { get; set; } = -1;

    public bool IsValidSelectGroupIndex =>
        RaidDic is { } list && SelectRaidGroupIndex >= 0 && SelectRaidGroupIndex < list.Count;

    public bool IsValidSelectGroupIndexMode => SelectRaidIndexDic.ContainsKey(SelectRaidGroupIndex);

    /// <summary>Takes a new list of groups; a choice that no longer fits starts over at the first group.</summary>
    public void SetRaidList(List<CRaidGroupInfo> raidGroup)
    {
        RaidDic = raidGroup;
        if (IsValidSelectGroupIndex && IsValidSelectGroupIndexMode)
            return;

        SelectRaidIndexDic.Clear();
        SetSelectRaidGroupIndex(0);
    }

    public void SetSelectRaidGroupIndex(int selectGroupIndex)
    {
        SelectRaidGroupIndex = selectGroupIndex;
        SelectRaidIndexDic.TryAdd(selectGroupIndex, RaidMode.Normal);
    }

    public void SetSelectRaidMode(RaidMode selectRaidMode) => SelectRaidIndexDic[SelectRaidGroupIndex] = selectRaidMode;

    public RaidMode GetSelectRaidMode() =>
        IsValidSelectGroupIndex ? SelectRaidIndexDic.GetValueOrDefault(SelectRaidGroupIndex) : RaidMode.Normal;

    public int GetSelectGroupIndex() => (int)(GetSelectGroupData()?.m_group_id ?? 0);

    public CRaidGroupInfo? GetSelectGroupData() => IsValidSelectGroupIndex ? RaidDic![SelectRaidGroupIndex] : null;

    public int GetSelectRaidIndex() => GetSelectRaidIndex(SelectRaidGroupIndex);

    /// <summary>The raid of a group for the difficulty chosen there, Normal when none was chosen yet.</summary>
    public int GetSelectRaidIndex(int index)
    {
        SelectRaidIndexDic.TryAdd(index, RaidMode.Normal);
        if (!IsValidSelectGroupIndex || index < 0 || index >= RaidDic!.Count)
            return 0;

        var group = RaidDic[index];
        return SelectRaidIndexDic[index] switch
        {
            RaidMode.Normal => (int)group.m_raid_id_normal,
            RaidMode.Hard => (int)group.m_raid_id_hard,
            RaidMode.Expert => (int)group.m_raid_id_expert,
            _ => 0,
        };
    }

    public void SetHero(CBattleHeroInfo? hero, int slot)
    {
        if (Roomheroes is { } heroes && slot >= 0 && slot < heroes.Count)
            heroes[slot] = hero;
    }

    public void RemoveHero(CBattleHeroInfo hero) => RemoveLast(held => held.m_index == hero.m_index);

    public void RemoveHero(int cid) => RemoveLast(held => (int)held.m_index == cid);

    /// <summary>Empties every slot whose hero is not listed.</summary>
    public void SetSlotHeroes(List<long> slotHeroes)
    {
        for (var slot = (Roomheroes?.Count ?? 0) - 1; slot >= 0; slot--)
        {
            if (Roomheroes![slot] is { } hero && !slotHeroes.Contains(hero.m_index))
                EmptySlot(slot);
        }
    }

    public void SetRoomWaitState(int slotIdx, RaidRoomCharState state)
    {
        if (slotIdx >= 0 && slotIdx < SlotCount)
            RoomWaitState[slotIdx] = state;

        UIStateManager.SendEventMessage(WaitStateEvent, []);
    }

    public int GetSlotByCid(int heroId) => Array.IndexOf(RoomSlotCid, heroId);

    public int GetSlotIndexByHeroIndex(long heroIndex) =>
        Roomheroes?.FindIndex(hero => hero?.m_index == heroIndex) ?? -1;

    /// <summary>Empties the three slots of the room before its members are seated again.</summary>
    public void ResetRoomSlots()
    {
        Roomheroes = [.. Enumerable.Range(0, SlotCount).Select(_ => new CBattleHeroInfo())];
        Array.Fill(RoomWaitState, RaidRoomCharState.None);
        Array.Fill(RoomSlotCid, NoCharacter);
    }

    public void ClearInstanceInfo()
    {
        RaidStartOpenDoor = -1;
        RaidStartTime = 0;
    }

    private void RemoveLast(Func<CBattleHeroInfo, bool> matches)
    {
        for (var slot = (Roomheroes?.Count ?? 0) - 1; slot >= 0; slot--)
        {
            if (Roomheroes![slot] is { } hero && matches(hero))
            {
                EmptySlot(slot);
                return;
            }
        }
    }

    private void EmptySlot(int slot)
    {
        Roomheroes![slot] = null;
        SetRoomWaitState(slot, RaidRoomCharState.None);
    }
}
