using System.Globalization;
using AldNet.Launcher;

namespace Aldmere;

/// <summary>
/// The team waiting room's view: its number and title, the three member cards with their figures, the entry points
/// and their recharge, ready and cancel, the owner's secret box and the invite button; and the two timed alerts, the
/// matching wait and the prompt that presses the one member not ready.
/// </summary>
public sealed partial class PvPRoomPanel : Behaviour
{
    public const int Slots = 3;
    private const string TitleFormat = "No.{0}   {1}";
    private const string FigureIdFormat = "PvPRoomHero{0}";
    private const string PointsFormat = "{0} / {1}";
    private const string ClockFormat = "{0:D2}:{1:D2}";
    private const int SecondsPerMinute = 60;
    private const float ComebackCheckDelay = 2;
    private const int OpenRoomText = 66066;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblEnterPoint;

    [Bind]
    public Label? LblEnterPointTime;

    [Bind]
    public Label? LblReadyPay;

    [Bind]
    public Label? LblOpenRoom;

    [Bind]
    public Label? LblReadyBtn;

    [Bind]
    public Sprite? SprOpenRoomChk;

    [Bind]
    public Sprite? SprOpenRoomChkBg;

    [Bind]
    public PvPRoomCharItem[] CharItemArr = [];

    [Bind]
    public GameObject? GoCheckBox;

    [Bind]
    public GameObject? GoLeftBtns;

    [Bind]
    public GameObject? GoInviteBtn;

    [Bind]
    public GameObject? GoInviteBtnDim;

    [Bind]
    public GameObject? GoChatNewIcon;

    [Bind]
    public GameObject? GoReadyPay;

    [Bind]
    public GameObject? GoReadyBtn;

    [Bind]
    public GameObject? GoCancelReadyBtn;

    [Bind]
    public GameObject? GoEnterPointFull;

    /// <summary>The room's one member camera, which draws every member into its card.</summary>
    public Camera? CamPlayer { get; private set; }

    private PvPRoomStage? stage;

    private Camera? uiMainCam;
    private float cachedFOV;
    private float cachedAspect;
    private readonly PlayerUnit?[] figures = new PlayerUnit?[Slots];
    private Routine? comebackCheck;

    public bool IsReady { get; private set; }

    private static PvPData PvP => VData.Instance.PvP;

    /// <summary>Whether a card shows the player's own hero.</summary>
    public bool HasOwnHero => CharItemArr.Any(item => item.IsMe);

    public bool IsOpenRoom => SprOpenRoomChk?.Enabled != true;

    protected override void Awake()
    {
        base.Awake();
        LblOpenRoom?.Text = OpenRoomText.ToText(eSTRING_TYPE.UI);
        if (CharItemArr.Length > 0)
            CharItemArr[0].SetParentLayer(PvPRoomCharItem.TargetLayer.Panel2);

        stage = PvPRoomStage.Make();
        CamPlayer = stage.Camera;
        cachedFOV = CamPlayer.FieldOfView;
        uiMainCam = UICamera();
        if (uiMainCam != null)
            UpdateAspectRatio();
    }

    /// <summary>
    /// A screen narrower than the interface's own shape widens the member camera's view by as much, so the members
    /// keep their size against their cards as the interface shrinks to fit; a wider one keeps the view as it stands.
    /// The members stand on their cards again.
    /// </summary>
    public void UpdateAspectRatio()
    {
        if (uiMainCam == null)
            return;

        cachedAspect = UIResolutionMng.CurrentRatio;
        if (CamPlayer != null)
            CamPlayer.FieldOfView =
                MathF.Max(1, UIResolutionMng.StandardRatio / UIResolutionMng.CurrentRatio) * cachedFOV;

        foreach (var item in CharItemArr)
            item.SetUnitPosition(true);
    }

    public void Init()
    {
        if (PvP.CurrentWaitingRoom is not { } room)
            return;

        SprOpenRoomChk?.Enabled = room.m_secret;
        LblTitle?.Text = string.Format(CultureInfo.InvariantCulture, TitleFormat, room.m_id, room.m_title);
        var allies = PvP.AllyHeroes ?? [];
        for (var slot = 0; slot < CharItemArr.Length && slot < allies.Length; slot++)
        {
            var entry = slot < room.m_heroes.Count ? room.m_heroes[slot] : null;
            SetHero(slot, allies[slot]?.m_index ?? 0, entry?.m_win ?? 0, entry?.m_loose ?? 0);
        }

        SetEnterPointInfo();
        ReqCheckCombackMemeber(ComebackCheckDelay);
        SetOpenRoomChk(PvP.ImWaitingRoomOwner);
    }

    /// <summary>Looks again, after a while, at the members still coming back from their last match.</summary>
    public void ReqCheckCombackMemeber(float delay)
    {
        StopRoutine(comebackCheck);
        comebackCheck = StartRoutine(ReqCombackMemeberState(delay));
    }

    /// <summary>
    /// Once the delay has passed, a member still coming back while the player is on the town's server is shown as
    /// the room now holds it: its card and the prompt that presses the one not ready follow the room's marks.
    /// </summary>
    private IEnumerator ReqCombackMemeberState(float delay)
    {
        yield return new WaitForSeconds(delay);
        comebackCheck = null;
        if (PvP.IsExistComebackMember && NetworkManager.Instance.IsSameServer(ServerMode.ServerMode_Battle))
            SetMemberReadyState();
    }

    public void SetHero(int slot, long heroIdx, int win, int lose)
    {
        if (slot < 0 || slot >= CharItemArr.Length)
            return;

        if (heroIdx == 0)
        {
            RemoveHero(slot);
            if (PvP.CurrentWaitingRoom is { } room && slot < room.m_heroes.Count)
                room.m_heroes[slot] = new();

            return;
        }

        var actor =
            heroIdx == VData.Instance.UserData.HeroIndex
                ? VData.Instance.UserData.GetActorOrNull()
                : VData.Instance.ActorMng.GetActor(heroIdx);
        CharItemArr[slot].RemoveUnit();
        CharItemArr[slot].Init(slot, CamPlayer, Figure(slot, actor), win, lose, actor);
        SetInviteBtn();
    }

    public void RemoveHero(int slot)
    {
        if (slot < 0 || slot >= CharItemArr.Length)
            return;

        CharItemArr[slot].Init(slot, CamPlayer, null, 0, 0, null);
        RemoveFigure(slot);
        SetInviteBtn();
    }

    public void RemoveAvatar()
    {
        foreach (var item in CharItemArr.Where(item => item.IsMe))
            RemoveHero(item.Index);
    }

    /// <summary>Every figure of the room goes, as the room closes or the battle's loading takes over.</summary>
    public void RemoveUnits()
    {
        foreach (var item in CharItemArr)
            item.RemoveUnit();

        for (var slot = 0; slot < Slots; slot++)
            RemoveFigure(slot);
    }

    /// <summary>The cards stand their figures again, as the room comes back from the bag or the shop.</summary>
    public void RefreshUnits()
    {
        foreach (var item in CharItemArr.Where(item => item.Actor is not null))
        {
            item.RemoveUnit();
            item.Init(item.Index, CamPlayer, Figure(item.Index, item.Actor), 0, 0, item.Actor);
        }

        SetMemberReadyState();
    }

    public void RefreshStats(PlayerUnit? unit)
    {
        foreach (var item in CharItemArr.Where(item => unit != null && item.Unit == unit))
            item.InitStat();
    }

    public void SetInviteBtn() => GameUtility.SetActive(GoInviteBtnDim, IsFullMember());

    public void SetEnterPointInfo()
    {
        var needed = -1;
        if (PvpInfoDataManager.Instance.TryGetValue(ePVP_MODE_TYPE.TEAM_GAME, out var row))
        {
            needed = row.play_need_point;
            LblReadyPay?.Text = GameUtility.GetIntFormat(row.free_ruby_cost);
        }

        LblEnterPoint?.Text = string.Format(
            CultureInfo.InvariantCulture,
            PointsFormat,
            PvP.PvPEnterPoint,
            PvPData.MaxPvPEnterPoint
        );
        SetEnterBtn(PvP.PvPEnterPoint < needed && needed >= 0);
    }

    public void SetEnterBtn(bool isNeedPrice) => GameUtility.SetActive(GoReadyPay, isNeedPrice);

    public void SetOpenRoomChk(bool isMaster) => GameUtility.SetActive(GoLeftBtns, isMaster);

    /// <summary>An open room asks to become secret, a secret one to open; the box changes on the server's word.</summary>
    public void OnClickPvPRoomCheckBox() =>
        NetworkManager.Instance.RequestPvp3WaitingRoomSecretChange(IsOpenRoom).WrapNetworkErrors();

    public void SetOpenRoomFlag(bool isOpen)
    {
        if (isOpen != IsOpenRoom)
            SprOpenRoomChk?.Enabled = !isOpen;
    }

    public void SetBotButtons()
    {
        foreach (var item in CharItemArr)
            item.SetBotButton();

        SetOpenRoomChk(PvP.ImWaitingRoomOwner);
    }

    public void SetMemberReadyState()
    {
        foreach (var item in CharItemArr)
            item.SetReadyState();

        SetReadyToggle();
        CheckPushReady();
    }

    public void ShowChatBubble(ChatManager.ChatMsgInfo info)
    {
        foreach (var item in CharItemArr.Where(item => item.UserName == info.Hero?.m_name))
            item.ShowChatBubble(info);
    }

    public void OnClickChat() => UIStateManager.SendEventMessage("OpenChattingPanel", ChatAppear.PvPRoom);

    public bool IsFullMember() =>
        PvP.AllyHeroes is { } allies && allies.Count(hero => hero is { m_index: not 0 }) == Slots;

    public bool IsAllComeback() =>
        PvP.AllyHeroes is not null && CharItemArr.All(item => item.ReadyState != PvPRoomCharReady.Comeback);

    /// <summary>Three members, none coming back, two ready and one not: the one must be pressed.</summary>
    public bool IsNotReadyAlone() =>
        CharItemArr.Length == Slots
        && IsAllComeback()
        && IsFullMember()
        && CharItemArr.Count(item => IsAway(item.ReadyState)) == 1
        && CharItemArr.Count(item => item.ReadyState == PvPRoomCharReady.Ready) == 2;

    public bool ImNotReady() =>
        PvP.AllyHeroes is { } allies
        && Array.FindIndex(allies, hero => hero?.m_index == VData.Instance.UserData.HeroIndex) is var slot
        && slot >= 0
        && PvP.RoomReadyState[slot] == PvPRoomCharReady.None;

    public string GetNotReadyMemberName() =>
        CharItemArr.FirstOrDefault(item => IsAway(item.ReadyState))?.UserName ?? "";

    protected override void Update()
    {
        base.Update();
        RunPushReadyTimmer();
        RunMatchingTimmer();
        SetEnterPointTime();
        if (uiMainCam == null)
            uiMainCam = UICamera();
        else if (UIResolutionMng.CurrentRatio != cachedAspect)
            UpdateAspectRatio();
    }

    /// <summary>The member camera draws only while the room is shown.</summary>
    protected override void OnEnable()
    {
        base.OnEnable();
        stage?.GameObject.SetActive(true);
    }

    protected override void OnDisable()
    {
        stage?.GameObject.SetActive(false);
        base.OnDisable();
    }

    protected override void OnDestroy()
    {
        if (stage != null)
            Destroy(stage.GameObject);

        stage = null;
        base.OnDestroy();
    }

    private static Camera? UICamera() => UIManager.IsValid() ? UIManager.Instance.VellCamera1 : null;

    private static bool IsAway(PvPRoomCharReady state) =>
        state is PvPRoomCharReady.None or PvPRoomCharReady.Inven or PvPRoomCharReady.Shop;

    private void SetReadyToggle()
    {
        var own = CharItemArr.FirstOrDefault(item => item.IsMe);
        var isReady = own?.ReadyState == PvPRoomCharReady.Ready;
        if (isReady == IsReady)
            return;

        IsReady = isReady;
        GameUtility.SetActive(GoReadyBtn, !isReady);
        GameUtility.SetActive(GoCancelReadyBtn, isReady);
        if (TownMainManager.IsValid())
            TownMainManager.Instance.SetTopMenu(isReady ? eSUB_MENU_TYPE.PVPROOM_READY : eSUB_MENU_TYPE.PVPROOM);
    }

    private void SetEnterPointTime()
    {
        if (LblEnterPointTime == null)
            return;

        if (PvP.IsFullPvPEnterPoint)
        {
            GameUtility.SetActive(GoEnterPointFull, true);
            LblEnterPointTime.Text = "";
            return;
        }

        var seconds = Math.Max(0, PvP.RemainChargeSecPvPEnterPoint);
        LblEnterPointTime.Text = string.Format(
            CultureInfo.InvariantCulture,
            ClockFormat,
            seconds / SecondsPerMinute,
            seconds % SecondsPerMinute
        );
        GameUtility.SetActive(GoEnterPointFull, false);
    }

    /// <summary>The figure of a slot's member, dressed from its record; one of the room's own, never a town walker.</summary>
    private PlayerUnit? Figure(int slot, ActorData? actor)
    {
        if (actor is null || !GameUnitManager.IsValid())
            return null;

        var units = GameUnitManager.Instance;
        var id = string.Format(CultureInfo.InvariantCulture, FigureIdFormat, slot);
        if (figures[slot] is { } held && held.PcStatus.Actor?.index == actor.index)
        {
            held.SetEquipment(false);
            return held;
        }

        RemoveFigure(slot);
        figures[slot] = units.CreatePlayer(id, actor, false, false, GameUnitType.None);
        return figures[slot];
    }

    private void RemoveFigure(int slot)
    {
        if (figures[slot] is { } unit && GameUnitManager.IsValid())
            GameUnitManager.Instance.Remove(unit);

        figures[slot] = null;
    }
}
