/*
 * Prepares the founding popup and handles its presses. KnightsCreateState creates it and calls
 * Init, which draws the runes, empties the name field and loads the first mark. A press on create
 * only sends the name; the popup closes later, when that state receives RES_CreateKnights. Leaving
 * for the missions takes another path, in which IsLeavingForMissions tells the state's exit not to
 * resume the town's entry queue.
 */
namespace Aldmere;

/// <summary>The founding popup: the four runes an order may carry, its mark, and the field for its name.</summary>
public sealed class KnightsCreateManager : UIBase
{
    private const int NameTooShortText = 51000144;
    private const int ShortestName = 2;
    private const int FirstRuneRow = 1001;
    private const int RuneRowStep = 1000;
    private const int FirstLook = 1;
    private const string MarkBackground = "deco_pattern_012";
    private const string Mark = "knights_mark_001";

    [Bind]
    public KnightsBuffSlot[] Buffslots = [];

    /// <summary>The player left for the missions, which take over the town's entry queue from the popup.</summary>
    public bool IsLeavingForMissions { get; private set; }

    [Bind]
    public Picture tex_MarkBg = null!;

    [Bind]
    public Picture tex_Mark = null!;

    [Bind]
    public Label lbl_knightsNameGuide = null!;

    [Bind]
    public InputField input_knightsName = null!;

    [Bind]
    public Label lbl_CreateMoney = null!;

    [Bind]
    public GameObject go_HasPoint = null!;

    [Bind]
    public GameObject go_LblCreate = null!;

    protected override void Awake()
    {
        base.Awake();
        input_knightsName.CharacterLimit = BasisType.CharacterNameMaxCharacters.GetInt();
        input_knightsName.OnValidate = HeroNameCheck.Validate;
    }

    public void Init()
    {
        SetBuffIcon();
        SetCreateMoney();
        SetKnightsMarkBg(FirstLook);
        SetKnightsMark(FirstLook);
    }

    public void SetBuffIcon()
    {
        for (var i = 0; i < Buffslots.Length; i++)
        {
            // Each slot takes the first row of its own thousand: slot 0 reads 1001, slot 2 reads
            // 1001 + 2 * 1000 = 3001.
            var row = KnightsBuffDataManager.Instance.Get(FirstRuneRow + (RuneRowStep * i));
            Buffslots[i].Init(row, KnightsBuffSlotMode.CREATE_POPUP, false);
        }
    }

    /// <summary>Founding costs nothing here: the plain caption shows and the price stays hidden.</summary>
    public void SetCreateMoney()
    {
        // With notify off, the field is asked not to report this reset as a player's edit.
        input_knightsName.Set("", notify: false);
        go_LblCreate.SetActive(true);
        lbl_CreateMoney.GameObject.SetActive(false);
        go_HasPoint.SetActive(false);
    }

    public void SetKnightsMarkBg(int index) => LoadInto(tex_MarkBg, index == FirstLook ? MarkBackground : "");

    public void SetKnightsMark(int index) => LoadInto(tex_Mark, index == FirstLook ? Mark : "");

    public void OnClickCreateBtn()
    {
        // Length counts UTF-16 units, so one letter raises the alert and two send the request. The
        // alert's OK callback puts the player back in the field.
        if (input_knightsName.Value.Length >= ShortestName)
        {
            NetworkManager.Instance.RequestCreateKnights(input_knightsName.Value).WrapNetworkErrors();
            return;
        }

        UIManager.Instance.AlertPopupState(
            NameTooShortText.ToText(eSTRING_TYPE.UI),
            OkCallback: () => input_knightsName.IsSelected = true,
            isProtectClose: true
        );
    }

    public void OnCliCkDim()
    {
        if (input_knightsName.Value.Length < ShortestName)
            UIManager.Instance.AlertPopupState(NameTooShortText.ToText(eSTRING_TYPE.UI), isProtectClose: true);
    }

    public void OnChangeNewNoti() => lbl_knightsNameGuide.GameObject.SetActive(false);

    public void OnSubmitNewNoti()
    {
        // Any text keeps the guide hidden; only an empty field brings it back.
        if (input_knightsName.Value.Length > 0)
            return;

        input_knightsName.Set("", notify: false);
        lbl_knightsNameGuide.GameObject.SetActive(true);
    }

    /// <summary>
    /// Leaves for the mission panel on the tab of missions before an order is founded. The town's entry queue goes on
    /// once the missions close, not while they show.
    /// </summary>
    public void OpenKnightsMission()
    {
        // Raised before the messages because KnightsCreateState.OnExit reads it; an exit that ran
        // with it still false would set OpenReserveState to true.
        IsLeavingForMissions = true;
        UIStateManager.SendEventMessage("RemoveThatState");
        UIStateManager.SendEventMessage("RemoveThatState");
        UIStateManager.SendEventMessage("OpenMission");
        if (MissionStateManager.IsValid() && MissionStateManager.Instance.MissionMng is { } missions)
            missions.OnClickTab(MissionTabType.Knights_BeforeCreate);

        // The mission popup receives the OpenReserveState that the founding popup gives up,
        // provided the running town is the current state and the popup is found; otherwise nothing
        // is set.
        if (UIStateManager.Instance.GetCurState() is TownUI_Running town)
            town.TownMainState?.FindPopup(typeof(MissionState))?.OpenReserveState = true;
    }

    private static void LoadInto(Picture picture, string name)
    {
        picture.Texture = IconTextureManager.Instance.GetTexture(IconTexCategory.Popup, name, Loaded);

        void Loaded(Texture2D texture)
        {
            // The texture can arrive after the popup has gone, so both the picture and the result
            // are checked before the late assignment.
            if (picture != null && texture != null)
                picture.Texture = texture;
        }
    }
}
