namespace Aldmere;

// What a page waits on: the fight won, the hero far enough along the path; and the hero's control, the walls and the
// development builds' jump to the closing.
public partial class OpeningTutorialBaseState
{
    public const string SectorColliderTemplate = "Collider/SectorCollider";
    private const int JumpedGroups = 7;
    private const int InputSwitchFrames = 2;
    private const int ControlledSkillButtons = 5;
    private static readonly Vector3 OutOfSight = new(0, 10000, 0);

    /// <summary>The guide effect's ring, whose place is where the ring is drawn.</summary>
    public const string GuideRingNode = "Ring";

    /// <summary>The development builds' jump to the closing has been used in this run.</summary>
    public static bool IsOpeningSkip
    {
        get => Director.IsOpeningSkip;
        set => Director.IsOpeningSkip = value;
    }

    public void RunNextStepClearAllMonster() => Owner?.StartRoutine(CheckAllClearMonster());

    public void RunNextStepDestination(float zPos) => Owner?.StartRoutine(CheckTargetDestination(zPos));

    /// <summary>Keeps the ring of this page's walk on the screen while the page is current.</summary>
    public void KeepRingInSight() =>
        Owner?.StartRoutine(OpeningRingSight.Keep(() => OwnerTutorialPlayer?.CurTutorialState == this));

    /// <summary>Switches the hero's control, two frames on, after the page change's own lock.</summary>
    public void SetAvatarInput(bool enable)
    {
        Owner?.StartRoutine(CorAvatarInput(enable));
        if (!GameUIManager.IsValid())
            return;

        var hud = GameUIManager.Instance;
        List<Button?> buttons = [hud.TextureAttack?.GetComponent<Button>()];
        buttons.AddRange(hud.SkillButtons.Take(ControlledSkillButtons).Select(skill => skill?.GetComponent<Button>()));
        foreach (var button in buttons.OfType<Button>())
            button.IsEnabled = enable;
    }

    public static void HideAvatar()
    {
        if (GameUnitManager.LiveAvatar is { } avatar)
            avatar.Transform.LocalPosition = OutOfSight;
    }

    /// <summary>A wall at a place; one that is not kept goes with the others when a fight is won.</summary>
    public static void CreateSectorCollider(Vector3 pos, Vector3 rot, Vector3 scale, bool dontDestroy)
    {
        var wall = ResManager.LoadAndInstantiate(
            eResourcePathCategoryTypes.LocalResource,
            SectorColliderTemplate,
            isLocalLoad: true
        );
        if (wall is null)
            return;

        wall.Transform.Position = pos;
        wall.Transform.Rotation = Quaternion.Euler(rot);
        wall.Transform.LocalScale = scale;
        SectorCollList ??= [];
        if (!dontDestroy)
            SectorCollList.Add(wall);
    }

    public static void DestroyAllSectorCollider()
    {
        if (SectorCollList is not { Count: > 0 } walls)
            return;

        foreach (var wall in walls.Where(wall => wall != null))
            ResManager.Destroy(wall);

        SectorCollList = null;
    }

    /// <summary>Once no monster of the page's fight stands, the next group is current and the page moves on.</summary>
    public static IEnumerator CheckAllClearMonster()
    {
        while (TutorialManager.Instance.SpawnMonsterList?.Any(IsStanding) == true)
            yield return null;

        TutorialManager.Instance.SpawnMonsterList = null;
        Director.ClearMonsterGroup();
        CutsceneManager.SendEventMessage("NextOpeningTutorialStep");
    }

    /// <summary>
    /// Moves the page on once the hero has walked as far as the given z, or stands in the guide's ring that shows
    /// where to walk to, never in its first frame.
    /// </summary>
    public static IEnumerator CheckTargetDestination(float zPos)
    {
        yield return null;
        while (GameUnitManager.LiveAvatar is { } avatar && avatar.Transform.Position.Z < zPos && !IsInGuideRing(avatar))
            yield return null;

        CutsceneManager.SendEventMessage("NextOpeningTutorialStep");
    }

    private IEnumerator CorAvatarInput(bool enable)
    {
        for (var frame = 0; frame < InputSwitchFrames; frame++)
            yield return null;

        if (OwnerTutorialPlayer is not null)
            CutscenePlayerBase.SetInput(enable);
    }

    private static bool IsInGuideRing(PlayerUnit avatar) =>
        OpeningRingSight.Ring() is { } ring && IsInGuideRing(avatar, ring);

    /// <summary>
    /// The hero stands in the guide's ring once the ground his body takes meets the ring as it is drawn at its widest:
    /// seen from the camera above and behind, his body stands over the ring with his feet still short of its edge.
    /// </summary>
    public static bool IsInGuideRing(GameUnit hero, Transform ring) =>
        GameUnit.GetDistanceFromOffset(hero.GetPosition() - ring.Position) <= GuideRingReach(ring) + hero.GetRadius();

    /// <summary>
    /// How far the guide's ring reaches from its middle over the road: half the widest it is drawn as it beats, so
    /// that feet anywhere on the disc the player sees stand in it.
    /// </summary>
    public static float GuideRingReach(Transform ring)
    {
        if (ring.GetComponent<ParticleSystem>() is not { } drawn)
            return 0;

        var widest = drawn.SizeOverLife.Length == 0 ? 1 : drawn.SizeOverLife.Max();
        var scale = drawn.Scaling == ParticleScaling.Local ? ring.LocalScale : ring.LossyScale;
        return drawn.StartSize.Max * widest * MathF.Abs(scale.X) / 2;
    }

    private static bool IsStanding(MonsterUnit? monster) => monster != null && !monster.IsDied();

    /// <summary>O held while S is let go jumps to the closing, once a run, in development builds only.</summary>
    private void CheckJumpKey()
    {
        if (!Debug.isDebugBuild || IsOpeningSkip)
            return;

        if (!Input.GetKey(KeyCode.O) || !Input.GetKeyUp(KeyCode.S))
            return;

        IsOpeningSkip = true;
        TutorialManager.Instance.TutorialTalk?.Hide();
        for (var group = 0; group < JumpedGroups; group++)
            Director.ClearMonsterGroup();

        OwnerTutorialPlayer?.SetNextTutorialState(typeof(OpeningTutorialStateStep36));
    }
}
