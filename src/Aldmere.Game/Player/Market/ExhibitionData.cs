namespace Aldmere;

/// <summary>
/// The player's own place in the exhibition hall: the state and times of its ticket and merchant stalls, the
/// items on display, the display slots and the likes left to give.
/// </summary>
public partial class ExhibitionData
{
    /// <summary>The bits of a merchant stall that is being set up or open.</summary>
    public const byte hasMerchantStallFlag = 48;

    public const int HavingMerchantStallAlertTextID = 140000082;

    private const byte TicketBits = 0x0F;
    private const byte MerchantBits = 0xF0;
    private const string MerchantSkillGroup = "SKILLGROUP_PASSIVE_MERCHANT_1";

    /// <summary>The detail of the stall-level constant that each stall needs.</summary>
    private const int TicketLevelSeq = 1;

    private const int MerchantLevelSeq = 0;

    private byte state;

    public DateTime MyTicketStallExpireDT { get; set; } = DateTime.UnixEpoch;

    public DateTime MyMerchantStallExpireDT { get; set; } = DateTime.UnixEpoch;

    /// <summary>When a new merchant stall may be opened after the last was settled.</summary>
    public DateTime MerchantStallReavailableDT { get; set; } = DateTime.UnixEpoch;

    public string myTicketStallName { get; set; } = "";

    public string myMerchantStallName { get; set; } = "";

    public bool IsTicketStallItemListEmpty { get; set; } = true;

    public bool IsMerchantStallItemListEmpty { get; set; } = true;

    public List<(int Slot, ItemUnit Item)> CurrentUsingTicketStallSlots { get; } = [];

    public List<(int Slot, ItemUnit Item)> CurrentUsingMerchantStallSlots { get; } = [];

    /// <summary>The items on display of the stall listed last, by unique id.</summary>
    public Dictionary<long, ItemUnit> CurrExhibitionItemData { get; } = [];

    public bool IsOpen { get; set; }

    public bool IsLinked => true;

    /// <summary>Both stalls' states; writing a single state changes only its own stall's half.</summary>
    public ExhibitionState State
    {
        get => (ExhibitionState)state;
        set => state = Apply(state, (byte)value);
    }

    public bool HasMerchantStall() => (state & hasMerchantStallFlag) != 0;

    public void HavingMerchantStallAlert() =>
        UIManager.Instance.AlertPopupState(HavingMerchantStallAlertTextID.ToText());

    public void SetTicketStallRemainTime(long milliSec) =>
        MyTicketStallExpireDT = ServerTime.AddMillisecondsOnServerTime(milliSec);

    public void SetMerchantStallRemainTime(long milliSec) =>
        MyMerchantStallExpireDT = ServerTime.AddMillisecondsOnServerTime(milliSec);

    public void SetMerchantStallCoolTime(long milliSec) =>
        MerchantStallReavailableDT = ServerTime.AddMillisecondsOnServerTime(milliSec);

    public bool IsTicketAvailable => HighestLevel >= BasisType.StallAvailableLevel.GetInt(TicketLevelSeq);

    public bool IsMerchantAvailable => HighestLevel >= BasisType.StallAvailableLevel.GetInt(MerchantLevelSeq);

    public bool IsExchangeAvailAble => HighestLevel >= BasisType.StallAvailableLevel.GetInt(TicketLevelSeq);

    public bool HasCapacityAtChannel =>
        VData.Instance.PartTimerMng.nStalls < BasisType.MaxStallCountPerChannel.GetInt();

    /// <summary>The merchant's stall skill that the account can use, or none.</summary>
    public SkillActiveData? OpenSkill
    {
        get
        {
            var account = VData.Instance.UserData;
            if (!account.ContainMyHero(eREQUIREMENT_CLASS.MERCHANT))
                return null;

            var isMerchantPlaying = account.GetActor().pClass == eREQUIREMENT_CLASS.MERCHANT;
            var sharingLevel = BasisType.StallOpenSkillSharingLevel.GetInt();
            return account
                .GetMyHeroData(eREQUIREMENT_CLASS.MERCHANT)
                .m_skillList?.Select(DataManagerHelper.GetSkillData)
                .FirstOrDefault(skill =>
                    skill?.grade_Group == MerchantSkillGroup && (skill.level >= sharingLevel || isMerchantPlaying)
                );
        }
    }

    public int CurrExhibitionItemCount => CurrExhibitionItemData.Count;

    public bool NeedToRecall => !IsOpen && CurrExhibitionItemData.Count > 0;

    public bool CanClose => !IsOpen && CurrExhibitionItemData.Count == 0;

    public ItemUnit? GetExhibitionItem(long itemUID) => CurrExhibitionItemData.GetValueOrDefault(itemUID);

    public bool IsBeingExhibited(CharacterItemPacket item) => CurrExhibitionItemData.ContainsKey(item.unique_id);

    /// <summary>Shows the items of one stall; the map of displayed items always describes the stall listed last.</summary>
    public void SetCurrExhibition(bool isTicketStall, CharacterItemPacket[] itemPackets, bool isOpen)
    {
        CurrExhibitionItemData.Clear();
        var slots = isTicketStall ? CurrentUsingTicketStallSlots : CurrentUsingMerchantStallSlots;
        slots.Clear();
        foreach (var packet in itemPackets)
        {
            var item = new ItemUnit(new CItemInfo(packet), eINVENTORY.DISPLAY_ITEM);
            CurrExhibitionItemData[packet.unique_id] = item;
            slots.Add((packet.index, item));
        }

        IsOpen = isOpen;
    }

    private static int HighestLevel => VData.Instance.UserData.MaximumCharLevel;

    private static byte Apply(byte current, byte value) =>
        (ExhibitionState)value switch
        {
            ExhibitionState.None => 0,
            ExhibitionState.PreparingTicket or ExhibitionState.WorkingTicket or ExhibitionState.StoppedTicket => (byte)(
                (current & MerchantBits) | value
            ),
            ExhibitionState.ClosedTicket => (byte)(current & MerchantBits),
            ExhibitionState.PreparingMerchant or ExhibitionState.WorkingMerchant or ExhibitionState.StoppedMerchant =>
                (byte)((current & TicketBits) | value),
            ExhibitionState.ClosedMerchant => (byte)(current & TicketBits),
            _ => value,
        };
}
