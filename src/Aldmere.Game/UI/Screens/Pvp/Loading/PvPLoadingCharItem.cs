using System.Globalization;

namespace Aldmere;

/// <summary>
/// One hero of a duel's loading screen, standing on its own stage: its name and level, attack and defence, and the
/// plate with its grade and this season's record. A drag turns it.
/// </summary>
public class PvPLoadingCharItem : UIPlayerRenderer
{
    public const float SPEED_ROTATE_PLAYER = 100;
    private const int LevelText = 1232;
    private const string UnitIdFormat = "PvPLoadingHero{0}";
    private const string BackTexture = "CommonBg/bg_raid_003.PNG";
    private const string FrontTexture = "CommonBg/bg_raid_001.PNG";
    private const float StrayDistanceSquared = 1e-10f;

    /// <summary>The hall behind the hero's stage, and the light in front of it.</summary>
    [Bind]
    public Picture? tex_bg_Back;

    [Bind]
    public Picture? tex_bg;

    [Bind]
    public Label? lbl_Name;

    [Bind]
    public Label? lbl_Lv;

    [Bind]
    public Label? Lb_Atk;

    [Bind]
    public Label? Lb_Def;

    [Bind]
    public CharacterNameTagCtrl? NameTagCtrl;

    public int Index { get; private set; }

    public ActorData? Actor { get; private set; }

    public PlayerUnit? Unit { get; private set; }

    /// <summary>Where the hero stands, in front of this view's camera; a hero that drifts off it is put back.</summary>
    public GameObject? GoUnitPos { get; private set; }

    public string UserName => Actor?.name ?? "";

    /// <summary>The name of the object that the hero's unit stands on.</summary>
    protected virtual string UnitObjectName => "LoadingPlayer";

    protected override void Awake()
    {
        base.Awake();
        UIUtility.LoadPicture(tex_bg_Back, BackTexture);
        UIUtility.LoadPicture(tex_bg, FrontTexture);
    }

    /// <summary>The player's own hero, with this season's record.</summary>
    public void InitAvatar()
    {
        RemoveUnit();
        Index = 0;
        Actor = VData.Instance.UserData.GetActor();
        CreateUnit();
        var record = VData.Instance.PvP.MyPvPInfo?.m_record_curr;
        ShowPlate(record?.m_win ?? 0, record?.m_loose ?? 0);
    }

    /// <summary>The opponent, whose record the matching told.</summary>
    public void Init(int index, CPvP_OpponentInfo data)
    {
        Stand(index, data.m_hero_info);
        ShowPlate(data.m_win, data.m_lose);
    }

    /// <summary>Stands another player's hero, its character made or renewed from the match's record of it.</summary>
    protected void Stand(int index, AldNet.CBattleHeroInfo hero)
    {
        RemoveUnit();
        Index = index;
        var actors = VData.Instance.ActorMng;
        actors.SetActor(NetworkManager.GetUserData(hero), NetworkManager.GetPozData(hero), isNetwork: true);
        Actor = actors.GetActor(hero.m_index);
        CreateUnit();
    }

    public void CreateUnit()
    {
        if (Actor is null || Unit.OrNull() is not null)
            return;

        var id = string.Format(CultureInfo.InvariantCulture, UnitIdFormat, Index);
        Unit = GameUnitManager.Instance.CreatePlayer(id, Actor, isNetwork: true, async: false, GameUnitType.None);
        if (Unit is null)
            return;

        Unit.GameObject.Name = UnitObjectName;
        Unit.SetInput(false);
        SetPlayer(Unit);
        PlaceUnitPos();
        var stats = CalculationHelper.StatsOf(Unit);
        Lb_Atk?.Text = GameUtility.GetIntFormat(CalculationHelper.final_atkPower(stats));
        Lb_Def?.Text = GameUtility.GetIntFormat(CalculationHelper.final_defPower(stats, 0));
    }

    public void RemoveUnit()
    {
        if (Unit.OrNull() is { } unit && GameUnitManager.IsValid())
            GameUnitManager.Instance.Remove(unit);

        Unit = null;
        ClearPlayer();
    }

    /// <summary>
    /// The battle's scene, loaded behind this screen, takes the hero away with the town: it stands again. A hero that
    /// its spawn moved stands back on its place.
    /// </summary>
    protected override void Update()
    {
        base.Update();
        KeepOnUnitPos();
        if (Actor is null || Unit.OrNull() is not null || !GameUnitManager.IsValid())
            return;

        Unit = null;
        ClearPlayer();
        CreateUnit();
    }

    protected override void OnDestroy()
    {
        if (GoUnitPos is { } place)
            Destroy(place);

        GoUnitPos = null;
        base.OnDestroy();
    }

    private void PlaceUnitPos()
    {
        GoUnitPos ??= new GameObject(nameof(GoUnitPos));
        GoUnitPos.Transform.Position = Stage;
    }

    private void KeepOnUnitPos()
    {
        if (Unit.OrNull() is not { } unit || GoUnitPos is not { } place)
            return;

        var target = place.Transform.Position;
        if (Vector3.DistanceSquared(unit.Transform.Position, target) >= StrayDistanceSquared)
            unit.SetPosition(target);
    }

    public void OnDragCharacterRotate(GameObject? sender, Vector2 delta) =>
        Unit?.SetAddRotation(new Vector3(0, -SPEED_ROTATE_PLAYER * delta.X * Time.DeltaTime, 0));

    protected void ShowPlate(int win, int lose)
    {
        if (Actor is null)
            return;

        lbl_Name?.Text = Actor.name;
        lbl_Lv?.Text = string.Format(CultureInfo.InvariantCulture, LevelText.ToText(eSTRING_TYPE.UI), Actor.level);
        NameTagCtrl?.Init(Actor, win, lose);
    }
}
