namespace Aldmere;

/// <summary>The character screen: the account's heroes to enter the game with, and the classes to create one of.
/// It keeps one unit per owned class, preloads each class shown, and sends the create and join requests.</summary>
public sealed partial class CharacterSelectState : UISubState_Base
{
    public const string Template = "CreatePlayer/CharacterSelectRePanel";
    private const string PreloadBlock = "CreatePlayer";
    private const float BlockReleaseDelay = 1;
    private const float SmallScreenScale = 0.85f;

    private static readonly Vector3 Parked = new(0, -999, 0);

    public Dictionary<eREQUIREMENT_CLASS, PlayerUnit?> ClassDictionary { get; } = [];

    public CharacterSelectLeftGroup? CharacterSelectLeftUI { get; private set; }

    public CharacterSelectRightGroup? CharacterSelectRightUI { get; private set; }

    public bool IsPreLoadComplete { get; private set; } = true;

    public bool IsCreateHero { get; private set; }

    public eREQUIREMENT_CLASS CurLoadClass { get; private set; }

    public eREQUIREMENT_CLASS CurSelectClass { get; private set; }

    public int FaceNum { get; private set; } = 1;

    public PlayerUnit? SelectUnit { get; private set; }

    public bool IsReqSend { get; private set; }

    private static UserData User => VData.Instance.UserData;

    public override void SetParams(params object?[]? stateParams)
    {
        base.SetParams(stateParams);
        IsCreateHero = User.IsCreateHero;
        LoadClass(SetDefaultSelectClass());
    }

    public override void OnEnter()
    {
        base.OnEnter();
        CreateObject();
        UIStateManager.Instance.StartRoutine(SetPlayerCameraPosition());
        if (!IsCreateHero)
            UIStateManager.SendEventMessage("OpenGroupSelectPopup");

        cachedRankData = [];
        var shown = SetDefaultSelectClass();
        CharacterSelectLeftUI?.SelectCharacterTitle(shown.ToGroupCategory());
        OnSelectClass(shown);
        NetworkManager.Instance.isSendCharacterChange = false;
    }

    /// <summary>
    /// Once the character scene is the one on show, fits its camera to the window, so that the hero stands on the
    /// dais at the interface's scale from the first frame; the hero panel keeps it fitted while the window changes.
    /// </summary>
    public IEnumerator SetPlayerCameraPosition()
    {
        while (UIManager.Instance.GetCurrentScene != SCENE_ORDER.CHARACTERCREATE)
            yield return null;

        CharacterSelectRightUI?.FitCamera();
    }

    public override void OnExit()
    {
        CharacterSelectRightUI?.DestroyObject();
        base.OnExit();
        CharacterSelectLeftUI = null;
        CharacterSelectRightUI = null;
    }

    public override void OnUpdate()
    {
        base.OnUpdate();
        if (IsPreLoadComplete || UIObj == null || !UIObj.ActiveInHierarchy)
            return;

        var preload = CreatePlayerManager.Instance;
        if (preload.Cur != preload.Total)
            return;

        UIManager.Instance.RemoveLoadingUIModule();
        InitInfo();
    }

    /// <summary>The class shown first: the last one played, else the lowest owned, else the first of a free camp.</summary>
    public eREQUIREMENT_CLASS SetDefaultSelectClass()
    {
        if (!User.IsCreateHero)
            return User.OwnerMidlandCamp == eCAMP.VALHALLA ? eREQUIREMENT_CLASS.KNIGHT : eREQUIREMENT_CLASS.SWORDMAN;

        var last = ApplicationManager.Instance.LocalInfo.GetLastConnetClass();
        if (last != eREQUIREMENT_CLASS.NONE)
            return last;

        return PlayableClasses().FirstOrDefault(User.ContainMyHero);
    }

    public void LoadClass(eREQUIREMENT_CLASS heroClass)
    {
        if (heroClass == eREQUIREMENT_CLASS.NONE)
            heroClass = PlayableClasses().FirstOrDefault(IsCreatable);

        CurLoadClass = heroClass;
        UIManager.Instance.SetNetworkBlock(true, PreloadBlock, 0);
        CreatePlayerManager.Instance.PreloadPlayers((int)heroClass);
        IsPreLoadComplete = false;
    }

    public void InitInfo()
    {
        CreateClass(CurLoadClass);
        SelectClass(CurLoadClass);
        UIManager.Instance.SetNetworkBlock(false, PreloadBlock, BlockReleaseDelay);
        IsPreLoadComplete = true;
    }

    /// <summary>
    /// Records a class's unit: the account's hero of the class, or else a hero of the class as it would be made, so
    /// that the player sees and turns what the class looks like before creating one. Null when recorded before.
    /// </summary>
    public PlayerUnit? CreateClass(eREQUIREMENT_CLASS heroClass)
    {
        if (ClassDictionary.ContainsKey(heroClass))
            return null;

        var unit = User.GetMyHeroActorOrDefault(heroClass, false) is { } hero
            ? GameUnitManager.Instance.CreatePlayer(hero.index, hero, false, false, GameUnitType.None)
            : GameUnitManager.Instance.CreatePlayer(
                ClassPreviewId(heroClass),
                ActorManager.GetDefaultActor(heroClass, false),
                false,
                false,
                GameUnitType.None
            );
        unit?.SetPosition(Parked);
        var ratio = UIResolutionMng.CurrentRatio / UIResolutionMng.StandardRatio;
        if (ratio < 1)
            unit?.SetScale(ratio * SmallScreenScale);

        ClassDictionary[heroClass] = unit;
        return unit;
    }

    /// <summary>The unit id of the hero that shows a class the account does not own.</summary>
    public static string ClassPreviewId(eREQUIREMENT_CLASS heroClass) => $"{heroClass}";

    public void SelectClass(eREQUIREMENT_CLASS heroClass)
    {
        if (heroClass == CurSelectClass && SelectUnit is not null)
            return;

        CurSelectClass = heroClass;
        SelectUnit = ClassDictionary.GetValueOrDefault(heroClass);
        SelectUnit?.SetPosition(Vector3.Zero);
        CharacterSelectLeftUI?.Init(SelectUnit, heroClass);
        CharacterSelectRightUI?.Init(SelectUnit, heroClass);
    }

    public void OnSelectClass(eREQUIREMENT_CLASS heroClass)
    {
        if (ClassDictionary.ContainsKey(heroClass))
        {
            SelectClass(heroClass);
        }
        else
        {
            CharacterSelectLeftUI?.SelectClass(heroClass);
            LoadClass(heroClass);
        }

        if (CharacterSelectRightUI != null && !User.ContainMyHero(heroClass))
            ApplyFace(CharacterSelectRightUI);

        if (cachedRankData.TryGetValue(heroClass, out var ranking))
            CharacterSelectLeftUI?.RefreshRankList(ranking.Own, ranking.Rows);
        else
            NetworkManager.Instance.RequestClassSeasonRankData(heroClass).WrapNetworkErrors();
    }

    public void CreateObject()
    {
        if (UIObj != null)
            return;

        CreateUI<Behaviour>(Template, UIManager.Instance.PanelVell2);
        if (UIObj == null)
            return;

        CharacterSelectLeftUI = UIObj.GetComponentInChildren<CharacterSelectLeftGroup>();
        CharacterSelectRightUI = UIObj.GetComponentInChildren<CharacterSelectRightGroup>();
        CharacterSelectRightUI?.InitLayer();
    }

    public static IEnumerable<eREQUIREMENT_CLASS> PlayableClasses() =>
        Enum.GetValues<eREQUIREMENT_CLASS>()
            .Where(value => value is not (eREQUIREMENT_CLASS.NONE or eREQUIREMENT_CLASS.ALL));

    private static bool IsCreatable(eREQUIREMENT_CLASS heroClass) =>
        !BasisType.CREATE_CHARACTER_LOCK.GetBool((int)heroClass);

    private void ApplyFace(CharacterSelectRightGroup panel)
    {
        switch (FaceNum)
        {
            case 3:
                panel.OnClickFace3();
                break;
            case 2:
                panel.OnClickFace2();
                break;
            case 1:
                panel.OnClickFace1();
                break;
        }
    }
}
