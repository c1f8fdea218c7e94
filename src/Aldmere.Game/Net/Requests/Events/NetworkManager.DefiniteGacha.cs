namespace Aldmere;

// The costume board's draws: a grid of slots drawn without replacement with event tickets, and its reset.
public sealed partial class NetworkManager
{
    private const string BoardRefreshKey = "1";
    private const string BoardSlotsKey = "2";
    private const string DrawnTableKey = "1";
    private const string DrawnPlaceKey = "2";
    private const string DrawCountKey = "3";

    /// <summary>Resets the board: new slots, no draws made, and the reset's countdown started again.</summary>
    public async Task RequestDefiniteGachaInit()
    {
        var reply = await Protocol.REQUEST_DEFINITE_GACHA_INIT.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var events = EventMainDataManager.Instance;
        events.InitWeaponCostumeEventData(reply.GetLong(BoardRefreshKey), reply.GetUtfString(BoardSlotsKey) ?? "");
        events.weaponCostumeCount = 0;
        ApplyBoardUpdate(reply);
        UIStateManager.SendEventMessage("RES_Weapon3x3CostumeRefresh");
        UIStateManager.SendEventMessage("RefreshEventBtnListNoneResetScrollView");
    }

    /// <summary>Draws one slot of the board; the slot drawn is marked and its reward shown.</summary>
    public async Task RequestDefiniteGachaReward()
    {
        var reply = await Protocol.REQUEST_DEFINITE_GACHA_REWARD.SendAsync();
        if (!reply.isSuccess)
        {
            reply.ShowResultCode();
            return;
        }

        var table = reply.GetInt(DrawnTableKey);
        var place = reply.GetInt(DrawnPlaceKey);
        var events = EventMainDataManager.Instance;
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);

        events.weaponCostumeCount = reply.GetInt(DrawCountKey);
        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.WeaponCostumeGetReward, false);
        var slots = events.weaponCostumeEventRewardData;
        var at = slots?.FindIndex(slot => slot.itemRandomGachaTableID == table && slot.pos == place) ?? -1;
        if (slots is null || at < 0)
            return;

        var drawn = new EventMainDataManager.WeaponCostumeEventRewardData(place, table, isGet: 1);
        slots[at] = drawn;
        if (drawn.rewardData?.item_Gacha_Group.ElementAtOrDefault(place - 1) is { } reward)
            UIStateManager.SendEventMessage("RES_Weapon3x3CostumeReward", reward);
    }

    /// <summary>The character's changes of a board reply, the board's red dot and the top bar's counters.</summary>
    private static void ApplyBoardUpdate(Response reply)
    {
        if (reply.ContainsKey(Response.CharacterUpdateKey))
            CharacterUpdateDataManager.SetCUD(reply.GetCUD(), false, false);

        RedDotManager.UpdateRedDotByLocalRedDotType(LocalRedDotType.WeaponCostumeGetReward, false);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.UpdateGoods();
    }
}
