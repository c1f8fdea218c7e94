namespace Aldmere;

/// <summary>
/// The player's own street stalls: one run by a hired figure for a ticket, one by the merchant hero; their states,
/// end times, titles and slots, and the tests that let the player use them.
/// </summary>
public sealed partial class StallData
{
    public const int HavingMerchantStallAlertTextID = 140000082;

    private const StallState hasMerchantStallFlag = StallState.PreparingMerchant | StallState.WorkingMerchant;
    private const byte TicketBits = 0x0F;
    private const byte MerchantBits = 0xF0;
    private const int MerchantLevelSeq = 0;
    private const int TicketLevelSeq = 1;
    private const string MerchantOpenSkillGroup = "SKILLGROUP_PASSIVE_MERCHANT_1";

    private StallState state;

    public DateTime MyTicketStallExpireDT { get; set; } = DateTime.UnixEpoch;

    public DateTime MyMerchantStallExpireDT { get; set; } = DateTime.UnixEpoch;

    /// <summary>When a merchant stall may be opened again.</summary>
    public DateTime MerchantStallReavailableDT { get; set; } = DateTime.UnixEpoch;

    public string myTicketStallName { get; set; } = "";

    public string myMerchantStallName { get; set; } = "";

    public bool IsTicketStallItemListEmpty { get; set; } = true;

    public bool IsMerchantStallItemListEmpty { get; set; } = true;

    public List<(int Slot, TradeItemParamPacket Item)> CurrentUsingTicketStallSlots { get; set; } = [];

    public List<(int Slot, TradeItemParamPacket Item)> CurrentUsingMerchantStallSlots { get; set; } = [];

    public bool IsLinked => true;

    public bool IsTicketAvailable => CurrentLevel >= BasisType.StallAvailableLevel.GetInt(TicketLevelSeq);

    public bool IsMerchantAvailable => CurrentLevel >= BasisType.StallAvailableLevel.GetInt(MerchantLevelSeq);

    public bool IsExchangeAvailAble => IsTicketAvailable;

    /// <summary>Whether the player's town channel has room for one more stall.</summary>
    public bool HasCapacityAtChannel =>
        VData.Instance.PartTimerMng.nStalls < BasisType.MaxStallCountPerChannel.GetInt();

    /// <summary>
    /// Writing a stage of one stall changes only that stall's half; a closed stall's half becomes empty. A
    /// combination is stored as it is.
    /// </summary>
    public StallState State
    {
        get => state;
        set =>
            state = value switch
            {
                StallState.None => StallState.None,
                StallState.PreparingTicket or StallState.WorkingTicket or StallState.StoppedTicket => WithHalf(
                    value,
                    TicketBits
                ),
                StallState.ClosedTicket => WithHalf(StallState.None, TicketBits),
                StallState.PreparingMerchant or StallState.WorkingMerchant or StallState.StoppedMerchant => WithHalf(
                    value,
                    MerchantBits
                ),
                StallState.ClosedMerchant => WithHalf(StallState.None, MerchantBits),
                _ => value,
            };
    }

    /// <summary>
    /// The merchant's stall-opening skill that the player may use: the merchant hero itself may use any level of it,
    /// the other heroes only a level that the constants let it share.
    /// </summary>
    public SkillActiveData? OpenSkill
    {
        get
        {
            var user = VData.Instance.UserData;
            if (!user.ContainMyHero(eREQUIREMENT_CLASS.MERCHANT))
                return null;

            var isMerchantCurrent = user.GetActor().pClass == eREQUIREMENT_CLASS.MERCHANT;
            var sharingLevel = BasisType.StallOpenSkillSharingLevel.GetInt();
            var skills = user.GetMyHeroData(eREQUIREMENT_CLASS.MERCHANT).m_skillList ?? [];
            return skills
                .Select(DataManagerHelper.GetSkillData)
                .FirstOrDefault(row =>
                    row?.grade_Group == MerchantOpenSkillGroup && (row.level >= sharingLevel || isMerchantCurrent)
                );
        }
    }

    private static int CurrentLevel => VData.Instance.UserData.GetActor().level;

    public void SetTicketStallRemainTime(long milliSec) =>
        MyTicketStallExpireDT = ServerTime.AddMillisecondsOnServerTime(milliSec);

    public void SetMerchantStallRemainTime(long milliSec) =>
        MyMerchantStallExpireDT = ServerTime.AddMillisecondsOnServerTime(milliSec);

    public void SetMerchantStallCoolTime(long milliSec) =>
        MerchantStallReavailableDT = ServerTime.AddMillisecondsOnServerTime(milliSec);

    /// <summary>Whether a merchant stall is being prepared or working.</summary>
    public bool HasMerchantStall() => (state & hasMerchantStallFlag) != 0;

    public void HavingMerchantStallAlert() =>
        UIManager.Instance.AlertPopupState(HavingMerchantStallAlertTextID.ToText(eSTRING_TYPE.NONE));

    private StallState WithHalf(StallState half, byte halfBits) =>
        (StallState)(((byte)state & ~halfBits) | ((byte)half & halfBits));
}
