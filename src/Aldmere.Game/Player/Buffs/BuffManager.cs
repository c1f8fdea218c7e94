using System.Diagnostics.CodeAnalysis;

namespace Aldmere;

/// <summary>
/// The timed buffs of the player's account and of every hero in view, with their values summed per owner and
/// option kind for the stat calculation, and ended once every frame against the server clock.
/// </summary>
public partial class BuffManager : MonoSingletonWithCreateDontDestroy<BuffManager>
{
    private const string RefreshEvent = "RefreshPeriodBuffs";

    /// <summary>Groups that hold one buff per owner and option kind: a new one replaces the old.</summary>
    private static readonly HashSet<eBUFF_GROUP_TYPE> SingleHolderGroups =
    [
        eBUFF_GROUP_TYPE.Pet,
        eBUFF_GROUP_TYPE.KNIGHTS_RUNE,
        eBUFF_GROUP_TYPE.COSTUME_CLOSET,
    ];

    private readonly Dictionary<ulong, BuffInfo> buffs = [];
    private readonly SortedSet<BuffInfo> sortedBuffs = new(BuffInfoComparer.Instance);
    private readonly SortedSet<BuffInfo> tempBuffsSinglePlay = new(BuffInfoComparer.Instance);
    private readonly SortedSet<BuffInfo> tempBuffsMultiPlay = new(BuffInfoComparer.Instance);
    private readonly Dictionary<int, Dictionary<eOPTION_LIST, int>> charOptionValueSums = [];
    private readonly Dictionary<int, Dictionary<eOPTION_LIST, int>> myAccountOptionValueSums = [];
    private readonly Dictionary<GroupKey, Dictionary<ulong, BuffInfo>> charGroupedBuffs = [];
    private readonly Dictionary<GroupKey, Dictionary<ulong, BuffInfo>> myAccountGroupedBuffs = [];
    private readonly Dictionary<int, HashSet<ulong>> charBuffIDs = [];

    /// <summary>The last id issued; a new buff takes the next one.</summary>
    public ulong usedBuffID { get; private set; }

    public ulong AddBuff(
        int characterID,
        eBUFF_GROUP_TYPE buffGroup,
        int optionID,
        int productID,
        DateTime expiration,
        bool isBattleTemporary,
        int accountID
    ) =>
        AddBuff(
            new BuffInfo.Param(
                usedBuffID + 1,
                accountID,
                characterID,
                buffGroup,
                optionID,
                productID,
                expiration,
                isBattleTemporary
            )
        );

    /// <summary>Holds a buff and adds its value; 0 when its option has no row, and then nothing changes.</summary>
    public ulong AddBuff(BuffInfo.Param param)
    {
        if (OptionDataManager.Instance.Get(param.optionID) is not { } option)
            return 0;

        var buff = new BuffInfo(param);
        var key = new GroupKey(
            buff.IsAccountBuff ? buff.AccountID : buff.CharacterID,
            buff.BuffGroup,
            option.option_list
        );
        var groups = GroupsOf(buff);
        if (groups.TryGetValue(key, out var group) && !SingleHolderGroups.Contains(buff.BuffGroup))
        {
            group[buff.BuffID] = buff;
        }
        else
        {
            if (group?.Keys.FirstOrDefault() is { } heldId && buffs.Remove(heldId, out var held))
                ForgetBuff(held);

            groups[key] = new() { [buff.BuffID] = buff };
        }

        buffs[buff.BuffID] = buff;
        usedBuffID = buff.BuffID;
        CountBuff(buff, option);
        return buff.BuffID;
    }

    /// <summary>Ends a held buff; false when the id is not held.</summary>
    public bool RemoveBuff(ulong buffID)
    {
        if (!buffs.Remove(buffID, out var buff))
            return false;

        ForgetBuff(buff);
        return true;
    }

    /// <summary>Replaces the closet buff of the option's kind with one of this option, for the current hero.</summary>
    public void InitCostumeClosetBuff(OptionData option)
    {
        foreach (var buff in buffs.Values.ToList())
        {
            if (buff.BuffGroup != eBUFF_GROUP_TYPE.COSTUME_CLOSET)
                continue;

            var sameKind = OptionDataManager.Instance.Get(buff.OptionID)?.option_list == option.option_list;
            if (buff.OptionID == option.index || sameKind)
                RemoveBuff(buff.BuffID);
        }

        var account = VData.Instance.UserData;
        AddBuff(
            account.CID,
            eBUFF_GROUP_TYPE.COSTUME_CLOSET,
            option.index,
            productID: 0,
            DateTime.MaxValue,
            isBattleTemporary: false,
            (int)account.AccountIndex
        );
    }

    public int GetCharacterSum(int characterID, eOPTION_LIST option) =>
        charOptionValueSums.GetValueOrDefault(characterID)?.GetValueOrDefault(option) ?? 0;

    public int GetAccountSum(int accountID, eOPTION_LIST option) =>
        myAccountOptionValueSums.GetValueOrDefault(accountID)?.GetValueOrDefault(option) ?? 0;

    public BuffInfo[] GetBuffs(Func<BuffInfo, bool>? predicate) =>
        predicate is null ? [] : [.. buffs.Values.Where(predicate)];

    public BuffInfo? GetOrDefault(ulong buffID) => buffs.GetValueOrDefault(buffID);

    public bool TryGetBuff(ulong buffID, [NotNullWhen(true)] out BuffInfo? value) =>
        buffs.TryGetValue(buffID, out value);

    public BuffInfo Get(ulong buffID) => buffs[buffID];

    /// <summary>The ids of the buffs added for a character since the last clear, ended ones included.</summary>
    public bool TryGetCharBuffIDs(int CID, [NotNullWhen(true)] out HashSet<ulong>? IDs) =>
        charBuffIDs.TryGetValue(CID, out IDs);

    public HashSet<ulong> GetCharBuffIDs(int CID) => charBuffIDs[CID];

    /// <summary>Forgets every buff; the ids go on from where they were.</summary>
    public void Clear()
    {
        buffs.Clear();
        sortedBuffs.Clear();
        tempBuffsSinglePlay.Clear();
        tempBuffsMultiPlay.Clear();
        charOptionValueSums.Clear();
        myAccountOptionValueSums.Clear();
        charGroupedBuffs.Clear();
        myAccountGroupedBuffs.Clear();
        charBuffIDs.Clear();
    }

    private Dictionary<GroupKey, Dictionary<ulong, BuffInfo>> GroupsOf(BuffInfo buff) =>
        buff.IsAccountBuff ? myAccountGroupedBuffs : charGroupedBuffs;

    private SortedSet<BuffInfo> SetOf(BuffInfo buff)
    {
        if (!buff.IsBattleTemporary)
            return sortedBuffs;

        return IsSinglePlay ? tempBuffsSinglePlay : tempBuffsMultiPlay;
    }

    private void CountBuff(BuffInfo buff, OptionData option)
    {
        if (buff.IsAccountBuff)
        {
            AddToSum(myAccountOptionValueSums, buff.AccountID, option.option_list, option.ability_Value);
        }
        else
        {
            charBuffIDs.GroupOf(buff.CharacterID).Add(buff.BuffID);
            AddToSum(charOptionValueSums, buff.CharacterID, option.option_list, option.ability_Value);
        }

        SetOf(buff).Add(buff);
        UIStateManager.SendEventMessage(RefreshEvent, []);
    }

    /// <summary>Takes a buff that has left the held map out of its sum, its group and its ordered set.</summary>
    private void ForgetBuff(BuffInfo buff)
    {
        if (OptionDataManager.Instance.Get(buff.OptionID) is not { } option)
            return;

        var owner = buff.IsAccountBuff ? buff.AccountID : buff.CharacterID;
        var sums = buff.IsAccountBuff ? myAccountOptionValueSums : charOptionValueSums;
        if (sums.TryGetValue(owner, out var ownerSums) && ownerSums.ContainsKey(option.option_list))
            ownerSums[option.option_list] -= option.ability_Value;

        GroupsOf(buff).Remove(new GroupKey(owner, buff.BuffGroup, option.option_list));
        if (!buff.IsBattleTemporary)
            sortedBuffs.Remove(buff);
        else if (IsSinglePlay)
            tempBuffsSinglePlay.Remove(buff);
        else if (!tempBuffsMultiPlay.Remove(buff))
            tempBuffsSinglePlay.Remove(buff);

        UIStateManager.SendEventMessage(RefreshEvent, []);
    }

    private static void AddToSum(
        Dictionary<int, Dictionary<eOPTION_LIST, int>> sums,
        int owner,
        eOPTION_LIST option,
        int value
    )
    {
        var ownerSums = sums.GroupOf(owner);
        ownerSums[option] = ownerSums.GetValueOrDefault(option) + value;
    }

    /// <summary>The owner, group and option kind under which buffs are grouped.</summary>
    private readonly record struct GroupKey(int Owner, eBUFF_GROUP_TYPE Group, eOPTION_LIST Option);
}
