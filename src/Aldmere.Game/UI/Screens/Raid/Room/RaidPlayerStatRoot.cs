using System.Globalization;

namespace Aldmere;

/// <summary>
/// One hero's card in a raid room: the hero standing on the card's stage, turned by a swipe, its name, level and the
/// figures that the raid asks, what it is doing, the master's crown, the master's expel button and a button that asks
/// the hero to get ready.
/// </summary>
public sealed class RaidPlayerStatRoot : UIPlayerRenderer
{
    private const string CardBackground = "CommonBg/bg_raid_001.PNG";
    private const string OwnBackground = "CommonBg/bg_raid_002.PNG";
    private const int LevelText = 1232;
    private const int InBagText = 66075;
    private const int InShopText = 66074;
    private const int ComingBackText = 8256;
    private const int AskReadyText = 151000191;
    private const float OuterCardTurn = 12;
    private const float SwipeTurn = -100;
    private const float AskCoverSeconds = 3;
    private const string BusyFormat = "{0}..";
    private const string ShortLinePadding = "   ";

    [Bind]
    public Picture? tex_Bg;

    [Bind]
    public Picture? tex_Player;

    /// <summary>The stage's floor under the hero, turned with it.</summary>
    [Bind]
    public Widget? tex_PlayerGround;

    [Bind]
    public GameObject? spr_IsMaster;

    [Bind]
    public GameObject? ExpulsionBtn;

    [Bind]
    public GameObject? ExpulsionBtn_Dim;

    [Bind]
    public Label? LblWaitState;

    [Bind]
    public Label? lbl_Name;

    [Bind]
    public Label? lbl_Level;

    [Bind]
    public RaidPlayerStat? PlayerStat;

    [Bind]
    public UIDragListener? EventListener;

    [Bind]
    public RoomPlayerChatBubble? ChatBubble;

    /// <summary>The stage anchor: the scale and turn that the hero takes on the card's stage.</summary>
    [Bind]
    public GameObject? PlayerPos;

    [Bind]
    public GameObject? go_ReqReady;

    [Bind]
    public GameObject? go_ReqReadyDim;

    public PlayerUnit? Player { get; private set; }

    public int SlotIdx { get; private set; }

    private bool _isReadyDimCooltime;
    private bool _isAlreadyReady;
    private Routine? cor_ReqReadyDim;

    private static RaidDataInfo Raid => VData.Instance.Raid;

    public RaidRoomCharState RoomWaitState =>
        SlotIdx - 1 is var slot && slot >= 0 && slot < Raid.RoomWaitState.Length
            ? Raid.RoomWaitState[slot]
            : RaidRoomCharState.None;

    /// <summary>The hero index of the hero shown; 0 for none.</summary>
    public long HeroIndex => Player?.PcStatus.Actor?.index ?? 0;

    private bool IsOwn => Player != null && HeroIndex == VData.Instance.UserData.HeroIndex;

    protected override void Awake()
    {
        base.Awake();
        EventListener?.OnDragCallback = (_, delta) => OnSwipe(delta);
        HideExpulsionBtn();
    }

    public void SetPlayer(GameUnit? unit, int slot, bool isMaster)
    {
        UIUtility.LoadPicture(tex_Bg, CardBackground);
        UIUtility.LoadPicture(tex_Player, OwnBackground);
        Player = unit as PlayerUnit;
        SlotIdx = slot;
        _isReadyDimCooltime = false;
        SetStat();
        SetTransform();
        SetWaitState();
        SetExpulsionBtn(isMaster);
        GameUtility.SetActive(ChatBubble, false);
    }

    /// <summary>The hero's name, level and figures, with the elemental ones that the raid recommends.</summary>
    public void SetStat()
    {
        if (Player?.PcStatus.Actor is not { } actor)
            return;

        PlayerStat?.NameTagCtrl?.Init(actor, -1, -1);
        Player.PcStatus.SetPeriodBuff(actor.PremiumBuffIDs, actor.CostumeBuyBuffIDs, actor.FoodBuffIDs);
        lbl_Name?.Text = actor.name;
        lbl_Level?.Text = string.Format(CultureInfo.InvariantCulture, LevelText.ToText(eSTRING_TYPE.UI), actor.level);
        var stats = CalculationHelper.StatsOf(Player);
        PlayerStat?.Lb_Atk?.Text = GameUtility.GetIntFormat(CalculationHelper.final_atkPower(stats));
        PlayerStat?.Lb_Def?.Text = GameUtility.GetIntFormat(CalculationHelper.final_defPower(stats, 0));
        if (GetRaidTableSelected() is not { } raid)
            return;

        var attack = (eRECOMMEND_ELEMENT_ATTACK_TYPE)raid.recommend_elemental_attack_type_icon;
        var defence = (eRECOMMEND_ELEMENT_DEFENCE_TYPE)raid.recommend_elemental_defence_type_icon;
        PlayerStat?.Spr_ElementAtk?.SpriteName = RaidBossInfo.GetElementSpriteName(attack);
        PlayerStat?.Lb_ElementAtk?.Text = $"{(int)RaidRecommendInfo.GetElementAtk(Player, attack)}";
        PlayerStat?.Lb_ElementDef?.Text = $"{(int)RaidRecommendInfo.GetElementDef(Player, defence)}";
    }

    /// <summary>Stands the hero on the card's stage, the outer cards' turned a little towards the middle.</summary>
    public void SetTransform()
    {
        if (Player == null)
            return;

        ClearPlayer();
        SetPlayer(Player);
        var turn = SlotIdx switch
        {
            1 => -OuterCardTurn,
            3 => OuterCardTurn,
            _ => 0,
        };
        var anchor = PlayerPos?.Transform;
        Player.SetScale(anchor?.LocalScale ?? Vector3.One);
        Player.Transform.Rotation =
            (anchor?.LocalRotation ?? Quaternion.Identity) * Player.Transform.Rotation * Quaternion.Euler(0, turn, 0);
        Player.FixedFxScale(PlayerUnit.CardFxType.RaidRoom);
    }

    /// <summary>What the hero is doing, shown while it visits the bag or the shop or comes back.</summary>
    public void SetWaitState()
    {
        if (LblWaitState != null)
        {
            var state = RoomWaitState;
            _isAlreadyReady = state == RaidRoomCharState.Ready;
            LblWaitState.Text = state switch
            {
                RaidRoomCharState.Inven => string.Format(
                    CultureInfo.InvariantCulture,
                    BusyFormat,
                    InBagText.ToText(eSTRING_TYPE.UI)
                ),
                RaidRoomCharState.Shop => string.Format(
                    CultureInfo.InvariantCulture,
                    BusyFormat,
                    InShopText.ToText(eSTRING_TYPE.UI)
                ),
                RaidRoomCharState.Comeback => ComingBackText.ToText(eSTRING_TYPE.UI),
                _ => "",
            };
            GameUtility.SetActive(
                LblWaitState,
                state is RaidRoomCharState.Inven or RaidRoomCharState.Shop or RaidRoomCharState.Comeback
            );
        }

        SetExpulsionBtn(Raid.RaidMasterID == VData.Instance.UserData.HeroIndex);
    }

    public void SetExpulsionBtn(bool isMaster)
    {
        var hasHero = Player != null;
        GameUtility.SetActive(
            ExpulsionBtn,
            isMaster && hasHero && !IsOwn && RoomWaitState != RaidRoomCharState.Comeback
        );
        GameUtility.SetActive(spr_IsMaster, hasHero && HeroIndex == Raid.RaidMasterID);
        GameUtility.SetActive(tex_Player, hasHero && IsOwn);
        GameUtility.SetActive(go_ReqReady, hasHero && !IsOwn);
        RefreshReqReadyBtnDim();
    }

    public void HideExpulsionBtn() => GameUtility.SetActive(ExpulsionBtn, false);

    public void RefreshReqReadyBtnDim() =>
        GameUtility.SetActive(go_ReqReadyDim, _isReadyDimCooltime || _isAlreadyReady);

    public void OnClickExpulsion()
    {
        if (Player != null && !IsOwn)
            NetworkManager.Instance.RequestRaidRoomForceOut((int)HeroIndex).WrapNetworkErrors();

        HideExpulsionBtn();
    }

    /// <summary>A party chat line shows over the hero for a while; a very short one is padded to look like a bubble.</summary>
    public void ShowChatBubble(ChatManager.ChatMsgInfo info)
    {
        if (info.Type != ChatType.Party || ChatBubble == null)
            return;

        var shown =
            (info.Msg?.Length ?? 0) <= 1 && info.Hero is { } hero
                ? new ChatManager.ChatMsgInfo(info.Type, hero, info.Msg + ShortLinePadding)
                : info;
        ChatBubble.Init(shown);
    }

    /// <summary>Asks the shown hero in the party chat to get ready; the button rests for three seconds.</summary>
    public void OnClickReqReady()
    {
        var name = Player?.PcStatus.Actor?.name ?? "";
        NetworkManager.Instance.RequestChannelChatMSG(
            ChatType.Party,
            string.Format(CultureInfo.InvariantCulture, AskReadyText.ToText(), name)
        );
        StopRoutine(cor_ReqReadyDim);
        cor_ReqReadyDim = StartRoutine(startReqReady());
    }

    public static RaidData? GetRaidTableSelected() => RaidInfoEnterPopup.GetRaidTableSelected();

    private IEnumerator startReqReady()
    {
        _isReadyDimCooltime = true;
        RefreshReqReadyBtnDim();
        yield return new WaitForSeconds(AskCoverSeconds);
        _isReadyDimCooltime = false;
        RefreshReqReadyBtnDim();
    }

    private void OnSwipe(Vector2 delta)
    {
        if (Player == null)
            return;

        var turn = delta.X * Time.DeltaTime * SwipeTurn;
        Player.Transform.Rotation *= Quaternion.Euler(0, turn, 0);
        if (tex_PlayerGround != null)
            tex_PlayerGround.Transform.LocalRotation *= Quaternion.Euler(0, 0, -turn);
    }
}
