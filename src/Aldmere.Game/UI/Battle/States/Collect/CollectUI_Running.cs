using AldNet.CDungeon;

namespace Aldmere;

/// <summary>
/// The screen while the gathering field runs: collect buttons over the objects in reach, the collect request under the
/// day's limit, the channel popup, the large map, the help page, the domination panel, the choice of a hero to declare
/// a fight on, and the road from death to revival.
/// </summary>
public sealed partial class CollectUI_Running : DungeonUI_Running
{
    private const string KillerFallbackName = "Enemy";
    private const float HundredthsSquared = 0.0001f;

    /// <summary>The channel button asked for the friends; the channel popup opens when they come.</summary>
    public bool IsClickChannelBtn { get; private set; }

    /// <summary>A collect request waits for its reply; others are refused until it comes.</summary>
    public bool IsReqCollect { get; private set; }

    /// <summary>The objects now in reach that nobody gathers.</summary>
    public List<CollectionUnit> NearCollectableList { get; private set; } = [];

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsClickChannelBtn = false;
        IsReqCollect = false;
        NearCollectableList = [];
    }

    public override void OnEnter()
    {
        base.OnEnter();
        CreateDominationPanel();
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        CheckCollectButton();
    }

    public override void OnExit()
    {
        DestroyDominationPanel();
        base.OnExit();
        OnCloseBasicPopup();
        RemoveAllPopup();
        if (GameUIManager.IsValid())
            GameUIManager.Instance?.DestroyMinimap();
    }

    /// <summary>
    /// Puts a collect button over every object strictly nearer than its reach that nobody gathers, and takes it from
    /// every other.
    /// </summary>
    public void CheckCollectButton()
    {
        var objects = VData.Instance.Collect.ObjList;
        if (GameUnitManager.LiveAvatar is not { } avatar || objects.Count == 0)
            return;

        var from = avatar.Transform.Position;
        foreach (var unit in objects)
        {
            if (unit.OrNull() is null)
                continue;

            if (IsInReach(from, unit) && !unit.HasCollector())
            {
                CollectionTagManager.Instance.CreateCollectButton(unit);
                if (!NearCollectableList.Contains(unit))
                    NearCollectableList.Add(unit);

                continue;
            }

            if (unit.Status is not null && long.TryParse(unit.Status.ID, out var id))
                CollectionTagManager.Instance.ReleaseCollectionTag(id);

            NearCollectableList.Remove(unit);
        }
    }

    /// <summary>Whether the object is strictly nearer than its reach, which is in hundredths of a unit.</summary>
    public static bool IsInReach(Vector3 from, CollectionUnit unit)
    {
        var reach = unit.CollectDistance;
        return Vector3.DistanceSquared(from, unit.Transform.Position) < reach * HundredthsSquared * reach;
    }

    /// <summary>The object in reach nearest to the avatar; on equal distances the one found first.</summary>
    public CollectionUnit? GetNearestCollectionUnit()
    {
        if (NearCollectableList.Count == 0 || GameUnitManager.LiveAvatar is not { } avatar)
            return null;

        var from = avatar.Transform.Position;
        CollectionUnit? nearest = null;
        foreach (var unit in NearCollectableList.Where(unit => unit.OrNull() is not null))
        {
            if (
                nearest is null
                || Vector3.DistanceSquared(from, nearest.Transform.Position)
                    > Vector3.DistanceSquared(from, unit.Transform.Position)
            )
                nearest = unit;
        }

        return nearest;
    }

    public void OnClickCollectionTag(EventMessage msg) => OnClickCollectionTag(msg.Param<CollectionUnit>(0));

    /// <summary>Asks to gather the object, one request at a time and only under the day's limit.</summary>
    public void OnClickCollectionTag(CollectionUnit? unit)
    {
        if (IsReqCollect || unit.OrNull() is null || unit!.Status is null || !int.TryParse(unit.Status.ID, out var id))
            return;

        var collect = VData.Instance.Collect;
        if (collect.TodayCollect.DailyCount < (collect.CDungeonData?.collection_dailycount ?? 0))
        {
            IsReqCollect = true;
            NetworkManager.Instance.RequestCollectStart(id).WrapNetworkErrors();
            return;
        }

        var limit = ResultCode.COLLECTIONDUNGEON_ERROR_1.GetDescription();
        if (GameUIManager.IsValid())
            GameUIManager.Instance?.InitCollectionMsg(limit);
        else
            UIManager.Instance.AlertPopupState(limit);
    }

    /// <summary>The action key gathers the nearest object in reach, unless the hero gathers one already.</summary>
    public void OnInputActionKey()
    {
        if (
            IsReqCollect || VData.Instance.Collect.GetObjByCollectorIndex(VData.Instance.UserData.HeroIndex) is not null
        )
            return;

        if (GetNearestCollectionUnit() is { } nearest)
            OnClickCollectionTag(nearest);
    }

    /// <summary>The channel button closes an open channel popup, or asks for the friends in the channels first.</summary>
    public void OnClickChangeCollectChannel()
    {
        if (GetCurrentPopup() is CollectChannelPopupState channels)
        {
            channels.SelfRemove(false);
            return;
        }

        IsClickChannelBtn = true;
        NetworkManager.Instance.RequestCDungeonFriendList().WrapNetworkErrors();
    }

    public void Collect_RES_FriendList(List<HeroInfoSimple> friends)
    {
        if (!IsClickChannelBtn)
        {
            UIStateManager.SendEventMessage("OnInitChannelList", [friends]);
            return;
        }

        AddPopup(typeof(CollectChannelPopupState), [friends]);
        IsClickChannelBtn = false;
    }

    /// <summary>A click on another hero offers the declaration button for a hero who is neither the player nor an enemy.</summary>
    public static void OnClickPlayerUnit(FriendExploreInfo info)
    {
        if (!GameUIManager.IsValid())
            return;

        var hud = GameUIManager.Instance;
        var unit = info.Model?.GetComponent<PlayerUnit>();
        if (unit.OrNull() is null || hud.CollectionPvPBtn.OrNull() is not { } button)
            return;

        if (button.GameObject.ActiveSelf && button.IsCurrUnit(unit))
            return;

        var isAvatar = unit == GameUnitManager.LiveAvatar;
        if (isAvatar || VData.Instance.Collect.IsEnemy(unit))
            hud.EnableCollectionPvPButton(false, null);
        else
            hud.EnableCollectionPvPButton(true, unit);
    }

    public static void OnClickCollectionDungeonPvP(PlayerUnit? unit)
    {
        if (unit.OrNull()?.Status is { } status && int.TryParse(status.ID, out var id))
            NetworkManager.Instance.RequestPvpDeclaration(id);
    }

    /// <summary>The own hero fell: its health goes to nothing, the killer is named, and the defeat popup opens.</summary>
    public static void NOTI_Collect_Dead(long killer)
    {
        if (GameUnitManager.LiveAvatar?.Status is { } status)
            status.SetHp(0);

        var collect = VData.Instance.Collect;
        collect.SetKillerName(KillerFallbackName);
        if (VData.Instance.ActorMng.GetActor(killer) is { } actor)
            collect.SetKillerName(actor.name);

        UIStateManager.SendEventMessage("OpenDefeatPopup", DefeatType.ReviveCollection);
    }

    /// <summary>The midland's buff label shows while the player's camp holds the midland.</summary>
    public static void SetBuffInfoUI()
    {
        if (GameUIManager.IsValid())
            GameUIManager.Instance?.SetActiveCollectBuffLabel(
                VData.Instance.UserData.Camp == VData.Instance.Collect.CurrOwner
            );
    }

    /// <summary>The own hero got up: the blood goes, the defeat popup closes and the HUD answers again.</summary>
    public void RES_Collect_ReviveAvatar()
    {
        if (BloodEffectManager.IsValid())
            BloodEffectManager.Instance.RemoveBloodEffect();

        UIStateManager.SendEventMessage("CloseDefeatPopup");
        BasicUIState?.SetEnableBasicUI(true);
    }

    /// <summary>The give-up button of the defeat popup: the map opens again in its revive form.</summary>
    public void OpenReviveMapPopup()
    {
        if (FindSubPopup(typeof(CollectMapPopupState)) is { } open && RemovePopup(open).HasFlag(RemoveType.Block))
            return;

        AddPopup(typeof(CollectMapPopupState), false);
    }
}
