using System.Globalization;

namespace Aldmere;

/// <summary>
/// One slot of a team waiting room: the member standing on its card, seen by the room's one member camera and turned
/// by a swipe, its name with wins and losses, level, attack and defence, its ready or away mark, the owner's crown,
/// the owner's buttons that seat or take out a computer hero, a button that asks the member to get ready, and its
/// chat bubbles.
/// </summary>
public sealed class PvPRoomCharItem : Behaviour
{
    /// <summary>Which of the interface's three panels a room's view is drawn with.</summary>
    public enum TargetLayer
    {
        Panel1 = 0,
        Panel2 = 1,
        Panel3 = 2,
    }

    private const string CardBackground = "CommonBg/bg_raid_001.PNG";
    private const string OwnBackground = "CommonBg/bg_raid_002.PNG";
    private const int LevelText = 1232;
    private const int WaitingText = 66073;
    private const int InBagText = 66075;
    private const int InShopText = 66074;
    private const int ComingBackText = 66114;
    private const int RecordText = 799481;
    private const int AskReadyText = 151000191;
    private const float SPEED_ROTATE_PLAYER = 100;
    private const float AskCoverSeconds = 3;
    private const string BusyFormat = "{0}..";
    private const string ShortLinePadding = "   ";

    [Bind]
    public Picture? tex_bg;

    [Bind]
    public Picture? tex_Player;

    /// <summary>The floor under the member's feet, which a swipe turns with the member.</summary>
    [Bind]
    public Widget? tex_pGround;

    [Bind]
    public GameObject? spr_IsMaster;

    [Bind]
    public Label? lbl_Name;

    [Bind]
    public Label? lbl_Lv;

    [Bind]
    public Label? lbl_Record;

    [Bind]
    public GameObject? goReady;

    [Bind]
    public GameObject? goReadyState;

    [Bind]
    public Label? LblReadyState;

    [Bind]
    public Label? LblWait;

    [Bind]
    public RaidPlayerStat? Stat;

    [Bind]
    public UIDragListener? DragArea;

    /// <summary>The card's stage, which shows the member camera's picture where it lies under the card.</summary>
    [Bind]
    public Picture? StagePicture;

    /// <summary>Where the member's feet stand on the card, and the member's size there.</summary>
    [Bind]
    public GameObject? GoUnitPos;

    [Bind]
    public GameObject? GoBotCreate;

    [Bind]
    public GameObject? GoBotRelease;

    [Bind]
    public RoomPlayerChatBubble? ChatBubble;

    [Bind]
    public GameObject? go_ReqReady;

    [Bind]
    public GameObject? go_ReqReadyDim;

    private bool _isReqReadyCooltime;
    private bool _isAlreadyReady;
    private Routine? cor_ReqReadyDim;

    public int Index { get; private set; }

    public ActorData? Actor { get; private set; }

    public PlayerUnit? Unit { get; private set; }

    /// <summary>The room's member camera, which every card's member stands before and faces.</summary>
    public Camera? PlayerCam { get; private set; }

    /// <summary>Where on the screen the member was last stood under the card's mark for its feet.</summary>
    private Vector2? stoodAt;

    /// <summary>Where the unit stood before the card took it, to give it back when the card lets it go.</summary>
    public UnitOriginPosInfo OriginPos { get; private set; }

    private static PvPData PvP => VData.Instance.PvP;

    public PvPRoomCharReady ReadyState =>
        Index >= 0 && Index < PvP.RoomReadyState.Length ? PvP.RoomReadyState[Index] : PvPRoomCharReady.None;

    public string UserName => Actor?.name ?? "";

    public long HeroIndex => Actor?.index ?? 0;

    public bool IsMe => Actor is not null && HeroIndex == VData.Instance.UserData.HeroIndex;

    public bool IsBot => Actor is not null && HeroIndex < 0;

    protected override void Awake()
    {
        base.Awake();
        DragArea?.OnDragCallback = (_, delta) => OnDragCharacterRotate(delta);
        LblWait?.Text = string.Format(CultureInfo.InvariantCulture, BusyFormat, WaitingText.ToText(eSTRING_TYPE.UI));
    }

    /// <summary>Shows a member on the card with its figure, or an empty slot without an actor.</summary>
    public void Init(int index, Camera? playerCam, PlayerUnit? unit, int win, int lose, ActorData? actor)
    {
        UIUtility.LoadPicture(tex_bg, CardBackground);
        UIUtility.LoadPicture(tex_Player, OwnBackground);
        RemoveUnit();
        Index = index;
        Actor = actor;
        PlayerCam = playerCam;
        Unit = actor is null ? null : unit;
        if (Unit != null)
        {
            OriginPos = UnitOriginPosInfo.Of(Unit.Transform);
            Unit.ChangeLayer(UIPlayerRenderer.PreviewLayer);
            SetUnitPosition(true);
        }

        ShowStage();

        GameUtility.SetActive(LblWait, actor is null);
        GameUtility.SetActive(lbl_Name, actor is not null);
        GameUtility.SetActive(lbl_Lv, actor is not null);
        GameUtility.SetActive(Stat, actor is not null);
        GameUtility.SetActive(ChatBubble, false);
        SetInfo(win, lose);
        InitStat();
        SetReadyState();
        SetBotButton();
    }

    /// <summary>
    /// On the card the unit stands before the member camera where it sees the card's mark for the feet, turned to
    /// face the camera, without a shadow, its card effects at the room's size; off the card it goes back to where it
    /// stood before, the player's avatar to its place in town.
    /// </summary>
    public void SetUnitPosition(bool isSetRoomPos)
    {
        if (Unit == null)
            return;

        Unit.Skin?.SetShadow(!isSetRoomPos);
        if (isSetRoomPos)
        {
            StandOnStage();
            Unit.Transform.LocalScale = (GoUnitPos?.Transform.LocalScale ?? Vector3.One) * RoomScale;
            if (PlayerCam != null)
                Unit.SetRotationToPos(PlayerCam.Transform.Position);

            Unit.SetCardFxRenderQ();
            Unit.FixedFxScale(PlayerUnit.CardFxType.PVPRoom);
            return;
        }

        if (IsAvatar(Unit) && PvP.TownAvatarPos.IsInfo)
            OriginPos = PvP.TownAvatarPos;

        if (!OriginPos.IsInfo)
            return;

        Unit.Transform.Position = OriginPos.Position;
        Unit.Transform.LocalRotation = OriginPos.Rotation;
        Unit.Transform.LocalScale = OriginPos.Scale;
        Unit.SetCardEffect(false);
    }

    /// <summary>The card lets its unit go, back to where it stood; the unit itself stays the room's to keep or end.</summary>
    public void RemoveUnit()
    {
        if (Actor is null)
            return;

        if (OriginPos.IsInfo)
            SetUnitPosition(false);

        OriginPos = OriginPos.Clear();
    }

    /// <summary>
    /// Moves the panel that holds this view, with its children, to the layer of one of the interface's panels: the room
    /// draws its members' own panel with the second layer, while the rest of the room and the town's top bar stay on
    /// the first. Only a view's own panel moves: one of the interface's panels themselves would take the whole screen
    /// along with it.
    /// </summary>
    public void SetParentLayer(TargetLayer layer)
    {
        if (!UIManager.IsValid() || GetComponentInParent<Panel>() is not { } panel)
            return;

        var ui = UIManager.Instance;
        Transform[] roots = [ui.RootPanel1, ui.RootPanel2, ui.RootPanel3];
        if ((int)layer < 0 || (int)layer >= roots.Length || roots.Contains(panel.Transform))
            return;

        var root = roots[(int)layer];

        var target = root.GameObject.Layer;
        if (target > 0 && target != panel.GameObject.Layer)
            panel.GameObject.SetLayerRecursively(target);
    }

    public void SetInfo(int win, int lose)
    {
        if (Actor is null)
            return;

        Stat?.NameTagCtrl?.Init(Actor, win, lose);
        lbl_Record?.Text = string.Format(CultureInfo.InvariantCulture, RecordText.ToText(eSTRING_TYPE.UI), win, lose);
    }

    /// <summary>The member's name, level, attack and defence, from its figure.</summary>
    public void InitStat()
    {
        if (Unit == null || Actor is null)
            return;

        lbl_Name?.Text = IsBot ? BotHeroes.NameOf((int)(HeroIndex % PvPData.PvP3BotFactionBand)) : Actor.name;
        lbl_Lv?.Text = string.Format(CultureInfo.InvariantCulture, LevelText.ToText(eSTRING_TYPE.UI), Actor.level);
        var stats = CalculationHelper.StatsOf(Unit);
        Stat?.Lb_Atk?.Text = GameUtility.GetIntFormat(CalculationHelper.final_atkPower(stats));
        Stat?.Lb_Def?.Text = GameUtility.GetIntFormat(CalculationHelper.final_defPower(stats, 0));
    }

    /// <summary>The ready mark, or the away mark with where the member is.</summary>
    public void SetReadyState()
    {
        var state = Actor is null ? PvPRoomCharReady.None : ReadyState;
        GameUtility.SetActive(goReady, state == PvPRoomCharReady.Ready);
        GameUtility.SetActive(
            goReadyState,
            state is PvPRoomCharReady.Inven or PvPRoomCharReady.Shop or PvPRoomCharReady.Comeback
        );
        LblReadyState?.Text = state switch
        {
            PvPRoomCharReady.Inven => string.Format(
                CultureInfo.InvariantCulture,
                BusyFormat,
                InBagText.ToText(eSTRING_TYPE.UI)
            ),
            PvPRoomCharReady.Shop => string.Format(
                CultureInfo.InvariantCulture,
                BusyFormat,
                InShopText.ToText(eSTRING_TYPE.UI)
            ),
            PvPRoomCharReady.Comeback => ComingBackText.ToText(eSTRING_TYPE.UI),
            _ => "",
        };
        _isAlreadyReady = state == PvPRoomCharReady.Ready;
        RefreshReqReadyDim();
    }

    /// <summary>The owner sees the seat button on an empty slot and the take-out button on a computer hero's.</summary>
    public void SetBotButton()
    {
        var isOwner = PvP.ImWaitingRoomOwner;
        GameUtility.SetActive(GoBotCreate, isOwner && Actor is null);
        GameUtility.SetActive(GoBotRelease, isOwner && IsBot);
        GameUtility.SetActive(spr_IsMaster, Actor is not null && HeroIndex == PvP.WaitingRoomOwnerHeroIndex);
        GameUtility.SetActive(tex_Player, IsMe);
        GameUtility.SetActive(go_ReqReady, Actor is not null && !IsMe);
    }

    public void RefreshReqReadyDim() => GameUtility.SetActive(go_ReqReadyDim, _isReqReadyCooltime || _isAlreadyReady);

    public void OnClickCreateBot() => AskRoom(() => NetworkManager.Instance.RequestPvp3WaitingRoomAddBot(Index));

    public void OnClickReleaseBot() => AskRoom(() => NetworkManager.Instance.RequestPvp3WaitingRoomRemoveBot(Index));

    /// <summary>Asks the member in the party chat to get ready; the button rests for three seconds.</summary>
    public void OnClickReqReady()
    {
        NetworkManager.Instance.RequestChannelChatMSG(
            ChatType.Party,
            string.Format(CultureInfo.InvariantCulture, AskReadyText.ToText(), UserName)
        );
        StopRoutine(cor_ReqReadyDim);
        cor_ReqReadyDim = StartRoutine(ReqReadyCooltime());
    }

    /// <summary>A party chat line shows over the member for a while; a very short one is padded to look like a bubble.</summary>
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

    public static int GetWinRate(int win, int lose) =>
        win + lose < 1 ? 0 : (int)MathF.Ceiling(win * 100f / (win + lose));

    /// <summary>
    /// The member's size on its card: its own on a screen of the interface's shape or wider, smaller by the screen's
    /// shape on a narrower one, whose interface has been lowered to fit.
    /// </summary>
    public static float RoomScale => UIResolutionMng.IsChangeResolutionMinimum ? UIResolutionMng.ResolutionRatio : 1;

    private static bool IsAvatar(PlayerUnit unit) => GameUnitManager.LiveAvatar == unit;

    private static void AskRoom(Func<Task> request)
    {
        if (PvP.IsReqPvPInOut)
            return;

        PvP.IsReqPvPInOut = true;
        request().WrapNetworkErrors();
    }

    private IEnumerator ReqReadyCooltime()
    {
        _isReqReadyCooltime = true;
        RefreshReqReadyDim();
        yield return new WaitForSeconds(AskCoverSeconds);
        _isReqReadyCooltime = false;
        RefreshReqReadyDim();
    }

    /// <summary>
    /// The card shows the member camera's picture where it lies under the card, and follows the card should it move
    /// on the screen; gear that arrives after a change comes on the world's layer and joins the camera's.
    /// </summary>
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (Unit.OrNull() is not { } unit)
            return;

        GameUtility.SetLayer(unit.GameObject, UIPlayerRenderer.PreviewLayer);
        ShowStage();
        if (!Nullable.Equals(FeetOnScreen(), stoodAt))
            StandOnStage();
    }

    /// <summary>Stands the unit where the member camera sees the card's mark for its feet; its facing stays.</summary>
    private void StandOnStage()
    {
        if (Unit == null || Stage() is not { } stage || FeetOnScreen() is not { } feet)
            return;

        Unit.SetPosition(stage.StandPoint(feet));
        stoodAt = feet;
    }

    private void ShowStage()
    {
        if (StagePicture == null)
            return;

        var stage = Stage();
        var shown = Unit != null && stage?.Picture is not null ? PvPRoomStage.OnScreen(StagePicture) : null;
        StagePicture.Texture = shown is null ? null : stage!.Picture;
        if (shown is { } onScreen)
            StagePicture.UvRect = stage!.PartUnder(onScreen);
    }

    private PvPRoomStage? Stage() => PlayerCam.OrNull()?.GetComponent<PvPRoomStage>();

    private Vector2? FeetOnScreen() =>
        GoUnitPos == null ? null : PvPRoomStage.OnScreen(GoUnitPos, GoUnitPos.Transform.Position);

    private void OnDragCharacterRotate(Vector2 delta)
    {
        if (Unit == null)
            return;

        var turn = -SPEED_ROTATE_PLAYER * delta.X * Time.DeltaTime;
        Unit.Transform.Rotation *= Quaternion.Euler(0, turn, 0);
        if (tex_pGround != null)
            tex_pGround.Transform.LocalRotation *= Quaternion.Euler(0, 0, -turn);
    }
}
