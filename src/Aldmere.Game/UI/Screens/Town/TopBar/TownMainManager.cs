namespace Aldmere;

/// <summary>
/// The town's main panel: the top bar that nearly every town screen shares (title, return button, shortcut buttons,
/// counters) and the player's profile. Screens tell it what to show with <see cref="SetTopMenu"/>.
/// </summary>
public sealed partial class TownMainManager : MonoSingleton<TownMainManager>
{
    private Dictionary<TownSubButton.ButtonType, TownSubButton>? buttons;

    public ActorData? ActorData { get; private set; }

    [Bind]
    public TownMainProfile? TownProfile;

    [Bind]
    public GameObject? GoBackground;

    [Bind]
    public GameObject? GoCenterRoot;

    [Bind]
    public GameObject? GoRightRoot;

    [Bind]
    public GameObject? GoWindowMode;

    [Bind]
    public GameObject? GoBottomRoot;

    [Bind]
    public VButton? ButtonReturn;

    [Bind]
    public Grid? grid_TopRight;

    /// <summary>Lays out the counter roots that a screen shows, with no gaps for the hidden ones.</summary>
    [Bind]
    public Grid? grid_Menu;

    [Bind]
    public TownMainButton? btn_setting;

    [Bind]
    public TownSubButton? btn_Chat;

    [Bind]
    public TownSubButton? btn_Equip;

    [Bind]
    public TownSubButton? btn_Mail;

    [Bind]
    public TownSubButton? btn_Skill;

    [Bind]
    public TownSubButton? btn_Shop;

    [Bind]
    public TownSubButton? btn_KnightsShop;

    /// <summary>The five roots of counters: 0 entry points, 1 to 3 currencies, 4 guild and knights points.</summary>
    [Bind]
    public GameObject?[] arr_Menu = [];

    [Bind]
    public Label? LabelTitle;

    [Bind]
    public GameObject? changeChannelDim;

    public bool isToggleActive { get; set; } = true;

    public string TitleStr => LabelTitle?.Text ?? "";

    /// <summary>Every sub button of the panel by type, gathered at the first read.</summary>
    public Dictionary<TownSubButton.ButtonType, TownSubButton> Buttons =>
        buttons ??= GameObject
            .GetComponentsInChildren<TownSubButton>(true)
            .GroupBy(button => button.buttonType)
            .ToDictionary(group => group.Key, group => group.First());

    /// <summary>
    /// A counter that waits switched off, as the skill points behind the ruby, would not wake until shown, and a group
    /// can only show what it knows: the bar names every counter to its group itself, and takes them back as it goes.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        foreach (var counter in GameObject.GetComponentsInChildren<BaseTownMainMenu>(includeInactive: true))
            TownMainMenuHelper.SetMenu(counter.Group, counter);
    }

    protected override void OnDestroy()
    {
        foreach (var counter in GameObject.GetComponentsInChildren<BaseTownMainMenu>(includeInactive: true))
            TownMainMenuHelper.Remove(counter.Group, counter);

        base.OnDestroy();
    }

    protected override void Start()
    {
        base.Start();
        UIStateManager.SendEventMessage(
            "NotiAttributeTownMainMenu",
            TownMainButton.ButtonType.EQUIP,
            VData.Instance.AvatarInvenMng.IsInvenFull()
        );
        UpdateUser();
        UpdateGoods();
        foreach (var anchor in GameObject.GetComponentsInChildren<Anchor>(true))
            anchor.Enabled = true;
    }

    public void UpdateTitle(string text) => LabelTitle?.Text = text;

    public void UpdateButtonMessage(string text) => ButtonReturn?.SetEventMessage(text);

    public void UpdateUser()
    {
        ActorData = VData.Instance.UserData.GetActor();
        TownProfile?.Init();
    }

    /// <summary>Refreshes the counters that change with play. Entry points and stones refresh on their own.</summary>
    public void UpdateGoods()
    {
        MenuChallengeTicket?.OnReflash();
        MenuDailyDungeonTicket?.OnReflash();
        MenuWorldBossTicket?.OnReflash();
        MenuGold?.OnReflash();
        MenuRuby?.OnReflash();
        MenuDiamond?.OnReflash();
        MenuBlueMirel?.OnReflash();
        MenuRankPoint1?.OnReflash();
        MenuRankPoint2?.OnReflash();
        MenuSkillPoint?.OnReflash();
        MenuStonePoint_2?.OnReflash();
        MenuActionPoint_2?.OnReflash();
        MenuKnightsPoint?.OnReflash();
        MenuGuildPoint?.OnReflash();
        MenuBlueMirel_4?.OnReflash();
        MenuPavoPoint?.OnReflash();
    }

    /// <summary>
    /// Real seconds after the bar gives way to the hero's card in which the card takes no press: the card stands where
    /// the bar's back button stood, and a hurried second press on that button would open the hero's screen.
    /// </summary>
    private const float CardSettleSeconds = 0.4f;

    private float cardShownAt = float.NegativeInfinity;

    /// <summary>The hero's card has only just taken the back button's place, and lets a press there pass.</summary>
    public bool IsCardSettling => Time.Unscaled - cardShownAt < CardSettleSeconds;

    /// <summary>Town mode shows the profile; window mode, under a screen, shows the bar's background instead.</summary>
    public void ChangeMode(bool isWindowMode)
    {
        if (!isWindowMode && GoWindowMode != null && GoWindowMode.ActiveSelf)
            cardShownAt = Time.Unscaled;

        GameUtility.SetActive(TownProfile, !isWindowMode);
        GameUtility.SetActive(GoBackground, isWindowMode);
        GameUtility.SetActive(GoWindowMode, isWindowMode);
        UIStateManager.SendEventMessage("TownSubMainActive", !isWindowMode);
    }

    public void PostActivateMerchantStall(bool active) => GameUtility.SetActive(changeChannelDim, active);
}
