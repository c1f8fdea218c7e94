/*
 * Remembers small choices by hero, by account or for the whole device, in collections that belong
 * to the settings record. The methods take the current hero or account from VData at the moment of
 * the call, so its user data must be filled by then. Lookups without an entry fall back to a
 * default, while setters of nested memories go through EntryOf, which makes the entry. Nothing is
 * saved here; the caller does that through SaveLocalAppInfo.
 */
using System.Globalization;

namespace Aldmere;

// The small things that are remembered for each hero and each account.
public sealed partial class LocalAppInfo
{
    public Dictionary<long, List<int>> ReadQuestIndices_v1 = [];
    public Dictionary<long, ControlType> GameControlTypeIndices_v1 = [];
    public Dictionary<long, bool> IsAutoPlayRevive = [];
    public Dictionary<long, bool> IsAutoPlayEndOfDefeat = [];
    public Dictionary<long, eREQUIREMENT_CLASS> LastConnetClass = [];
    public Dictionary<long, Dictionary<InvenCleanupMode, List<bool>>> InvenCleanupOption = [];
    public string NoticeCloseToday = "";
    public Dictionary<long, Dictionary<ePOPUP_TYPE, string>> GlowStrongHideDate_v2 = [];
    /// <summary>
    /// Kept for the device, not by account. SetRecvEventMissionList empties it when the server's
    /// list is null or empty.
    /// </summary>
    public List<long> ConfirmEventMissionList = [];
    public Dictionary<eREQUIREMENT_CLASS, Dictionary<eOPTION_LIST, float>> UsePotionValue = [];
    public Dictionary<long, Dictionary<ContentType, int>> LoadingOrders = [];

    private static long HeroId => VData.Instance.UserData.HeroIndex;

    private static long AccountId => VData.Instance.UserData.AccountIndex;

    public void SetReadQuest(int index)
    {
        if (!IsReadQuest(index))
            EntryOf(ReadQuestIndices_v1, HeroId).Add(index);
    }

    public bool IsReadQuest(int index) => ReadQuestIndices_v1.GetValueOrDefault(HeroId)?.Contains(index) == true;

    public bool GetIsAutoPlayRevive() => IsAutoPlayRevive.GetValueOrDefault(HeroId);

    public void SetIsAutoPlayRevive(bool isOn) => IsAutoPlayRevive[HeroId] = isOn;

    public bool GetIsAutoPlayEndOfDefeat() => IsAutoPlayEndOfDefeat.GetValueOrDefault(HeroId);

    public void SetIsAutoPlayEndOfDefeat(bool isOn) => IsAutoPlayEndOfDefeat[HeroId] = isOn;

    public ControlType GetGameControlType() => ControlType.AutoBattle;

    /// <summary>The control type is fixed, so the choice is not kept.</summary>
    public void SetGameControlType(ControlType type) { }

    public void SetLastConnectClass(eREQUIREMENT_CLASS heroClass) => LastConnetClass[AccountId] = heroClass;

    public eREQUIREMENT_CLASS GetLastConnetClass() =>
        LastConnetClass.GetValueOrDefault(AccountId, eREQUIREMENT_CLASS.NONE);

    /// <summary>
    /// Keeps the caller's list itself, and GetInvenCleanupSelectOption hands out the same one, so
    /// later changes to it reach the record.
    /// </summary>
    public void SetInvenCleanupOption(InvenCleanupMode mode, List<bool> choices) =>
        EntryOf(InvenCleanupOption, AccountId)[mode] = choices;

    public List<bool>? GetInvenCleanupSelectOption(InvenCleanupMode mode) =>
        InvenCleanupOption.GetValueOrDefault(AccountId)?.GetValueOrDefault(mode);

    /// <summary>
    /// Written and parsed in the invariant culture, so that a change of the device's language does
    /// not alter how the text is read.
    /// </summary>
    public void SetGlowStrongDate(ePOPUP_TYPE type) =>
        EntryOf(GlowStrongHideDate_v2, AccountId)[type] = ServerTime.UtcNow.ToString(CultureInfo.InvariantCulture);

    /// <summary>Whether a promotion popup may show again: never hidden, or hidden that many calendar days ago.</summary>
    public bool IsOpenGlowStrongDate(ePOPUP_TYPE type, int hideDay)
    {
        var stored = GlowStrongHideDate_v2.GetValueOrDefault(AccountId)?.GetValueOrDefault(type);
        // Missing or unreadable text counts as never hidden. Only dates are compared: with hideDay
        // 1, a popup hidden at 23:50 may show again at 00:05, fifteen minutes later.
        return !DateTime.TryParse(stored, CultureInfo.InvariantCulture, out var hidden)
            || (ServerTime.UtcNow.Date - hidden.Date).Days >= hideDay;
    }

    public void SetNoticeCloseToday(bool isClose) =>
        NoticeCloseToday = isClose ? ServerTime.UtcNow.Date.ToString(CultureInfo.InvariantCulture) : "";

    /// <summary>Forgets the confirmed event missions that the server no longer lists.</summary>
    public void SetRecvEventMissionList(IEnumerable<CUserEventMission>? received) =>
        ConfirmEventMissionList.RemoveAll(id => received?.Any(mission => mission.m_index == id) != true);

    /// <summary>
    /// Union drops duplicates and keeps the earlier order; null adds nothing.
    /// </summary>
    public void OnConfirmEventMissionList(IEnumerable<CUserEventMission>? missions) =>
        ConfirmEventMissionList = [
            .. ConfirmEventMissionList.Union(missions?.Select(mission => (long)mission.m_index) ?? []),
        ];

    /// <summary>
    /// Returns the entry held in the dictionary, so adding to it changes the record. Lookups avoid
    /// this method, as it would leave empty entries behind.
    /// </summary>
    private static T EntryOf<T>(Dictionary<long, T> memories, long owner)
        where T : new() => memories.TryGetValue(owner, out var entry) ? entry : memories[owner] = new();
}
