namespace Aldmere;

/// <summary>
/// The director of the opening battle, which the opening's pages call: it makes the ready-made hero, keeps the
/// monster groups, the camera animations, the effects and the sounds of the battle, and gives the player's own hero
/// back when the battle is left. It outlives the battle until the town has shown the opening's reward.
/// </summary>
public sealed partial class OpeningTutorialManager : MonoSingletonWithCreateDontDestroy<OpeningTutorialManager>
{
    public const string OpeningParentName = "OpeningParent";
    private const string PortalRootName = "Tower_portal_Root";

    /// <summary>The player's own hero, given back when the battle is left.</summary>
    public ActorData? OriginActor { get; private set; }

    public CRewardList? CompleteReward { get; private set; }

    public GameObject? GoCompleteReward { get; set; }

    public ClearMode MainCamFlag { get; private set; } = ClearMode.Color;

    /// <summary>The ready-made hero that the battle is played with.</summary>
    public ActorData TutoActor { get; private set; } = new();

    /// <summary>The walls that the pages made and will take down; they outlive the page that made them.</summary>
    public List<GameObject>? SectorCollList { get; set; }

    public List<SlowMotionData>? SlowMotionList { get; private set; }

    /// <summary>The parts of the battle's HUD that the pages hid, which they alone bring back.</summary>
    public HashSet<GameObject> HiddenHudParts { get; } = [];

    /// <summary>A skip asked for while the battle loaded, before the opening's first page began.</summary>
    public bool IsSkipAsked { get; set; }

    /// <summary>The monster group that the battle has reached.</summary>
    public int CurMonsterGroupIdx { get; private set; }

    /// <summary>The development builds' jump to the closing has been used in this battle.</summary>
    public bool IsOpeningSkip { get; set; }

    public Transform ParentTrans => Transform.Find(OpeningParentName)!;

    protected override void Awake()
    {
        base.Awake();
        var parent = new GameObject(OpeningParentName);
        parent.Transform.SetParent(Transform, false);
        if (Camera.Main is { } camera)
        {
            MainCamFlag = camera.ClearMode;
            camera.ClearMode = ClearMode.Sky;
        }
    }

    /// <summary>Makes the ready-made hero in place of the player's own, the finale's slow motion and the monsters.</summary>
    public IEnumerator Init()
    {
        OriginActor = VData.Instance.UserData.GetActor();
        GameUnitManager.Instance.AvatarInfo.SetID(OriginActor.index);
        InitAvatar();
        InitLastSlotMotion();
        yield return StartRoutine(InitMonster());
    }

    /// <summary>The next group becomes current; the monsters of the one before stay where they are.</summary>
    public void ClearMonsterGroup() => CurMonsterGroupIdx++;

    public void SetReward(CRewardList? reward) => CompleteReward = reward;

    public void SetRewardPopup(GameObject? goPopup) => GoCompleteReward = goPopup;

    /// <summary>Takes the battle down and gives the player's own hero back, whichever page the battle had reached.</summary>
    public void OnExitOpeningTutorial()
    {
        RemoveAllEffect();
        HiddenHudParts.Clear();
        if (OriginActor is not null)
            VData.Instance.ActorMng.SetActor(OriginActor);

        GameUnitManager.Instance.RemoveAll();
        TutorialManager.Instance.ClearTutorial();
        if (GameObject.Find(PortalRootName) is { } portal)
            ResManager.Destroy(portal);

        if (Camera.Main is { } camera)
        {
            camera.Transform.SetParent(null, true);
            camera.ClearMode = MainCamFlag;
        }
    }
}
