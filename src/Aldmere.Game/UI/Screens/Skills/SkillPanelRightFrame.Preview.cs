using System.Collections;

namespace Aldmere;

// The hero beside the figures: a copy of the current hero on a stage of its own, seen by a camera that draws it
// inside the preview box, playing the chosen skill. Passives, which have no motion, show their picture instead.
public sealed partial class SkillPanelRightFrame
{
    public const string AvatarUnitId = "SkillPanelAvatar";
    private const string AvatarObjectName = "SkillPanelPlayer";
    private const string StageName = "SkillPanelStage";
    private const string CameraName = "SkillPanelCamera";
    private const float SnapBackSeconds = 3f;
    private const float AwayFromOrigin = 1e-10f;
    private const float CameraFieldOfView = 44;
    private const float CameraNearClip = 0.1f;
    private const float CameraFarClip = 30;

    /// <summary>Far behind whatever the town's camera looks at.</summary>
    private static readonly Vector3 StagePosition = new(0, 0, -400);

    private static readonly Vector3 CameraOffset = new(1.4f, 1.15f, -1.4f);
    private static readonly Vector3 CameraAim = new(0, 0.5f, 0);
    private static readonly Quaternion AvatarFacing = Quaternion.Euler(0, 90, 0);

    private static readonly SkillNum[] PlayedSkills =
    [
        SkillNum.Skill1,
        SkillNum.Skill2,
        SkillNum.Skill3,
        SkillNum.Skill4,
        SkillNum.OverDrive,
    ];

    [Bind]
    public GameObject? go_PassiveSkillPreviewImage;

    [Bind]
    public Picture? TexPreviewIcon;

    /// <summary>The part of the frame that the preview's camera draws in.</summary>
    [Bind]
    public BoxCollider? PreviewView;

    private GameObject? stage;
    private Routine? animation;

    public PlayerUnit? SkillAvatar { get; private set; }

    public CameraClipping? CamClipping { get; private set; }

    public float skillDelayTime { get; private set; }

    /// <summary>Makes the hero's copy the first time a hero skill is shown, and plays the chosen skill.</summary>
    public void SetPlayer()
    {
        if (SkillAvatar == null)
            MakeAvatar();

        CamClipping?.Init(CameraClipping.ClippingMode.None);
        CoroutineSetPlayerSkillAnimation();
    }

    /// <summary>Plays the chosen skill again from the hero's stance.</summary>
    public void CoroutineSetPlayerSkillAnimation()
    {
        skillDelayTime = 0;
        StopRoutine(animation);
        animation = StartRoutine(SetPlayerSkillAnimation());
    }

    /// <summary>Shows the still picture of the chosen skill, without the moving hero.</summary>
    public void ShowStillPreview() => setSkillAnim(setCamClipping: false, setPassiveSkillTex: true, SkillNum.None);

    /// <summary>Shows the moving hero or the still picture, and starts the skill when there is one.</summary>
    public void setSkillAnim(bool setCamClipping, bool setPassiveSkillTex, SkillNum skillNum)
    {
        GameUtility.SetActive(CamClipping?.GameObject, setCamClipping);
        GameUtility.SetActive(go_PassiveSkillPreviewImage, setPassiveSkillTex);
        if (setPassiveSkillTex)
            ShowPicture();

        if (skillNum != SkillNum.None)
            SkillAvatar?.AddCtrlStateImmediately(typeof(CharCtrlState_Attack), skillNum);
    }

    /// <summary>The level-1 skills of the copy, so that it plays every slot as the hero has it.</summary>
    public void SetAvatarSkill()
    {
        if (SkillAvatar?.PcStatus.Actor is not { } actor)
            return;

        foreach (var type in Enum.GetValues<UserSkillType>())
        {
            foreach (var skill in GetCopySkillArr(actor, type))
                actor.SkillMng?.ChangeSkillPack(DataManagerHelper.GetSkillData(skill));
        }
    }

    /// <summary>A copy of the actor's records of a kind: unlocked, at level 1, each with its slot's group.</summary>
    public static List<CHeroSkillInfo> GetCopySkillArr(ActorData actor, UserSkillType type)
    {
        var mode = type switch
        {
            UserSkillType.BasePassive => SkillStateMode.PlayerClass,
            UserSkillType.JobPassive => actor.pClass == eREQUIREMENT_CLASS.THIEF
                ? SkillStateMode.Job1
                : SkillStateMode.Job2,
            UserSkillType.ActiveA => SkillStateMode.ActiveA,
            UserSkillType.ActiveB => SkillStateMode.ActiveB,
            _ => SkillStateMode.None,
        };
        if (mode == SkillStateMode.None || actor.SkillDict.GetValueOrDefault(type) is not { } records)
            return [];

        List<CHeroSkillInfo> copies = [];
        for (var slot = 0; slot < records.Length; slot++)
        {
            if (records[slot] is not { } record)
                continue;

            copies.Add(
                new CHeroSkillInfo(record)
                {
                    bIsLock = false,
                    m_skillLevel = 1,
                    m_skillGroupID = SkillStateManager.GetSkillGroupIndex(mode, slot),
                }
            );
        }

        return copies;
    }

    protected override void Update()
    {
        base.Update();
        if (SkillAvatar == null || SkillAvatar.GetCurrentCtrlState() is null)
            return;

        var isAway = SkillAvatar.Transform.LocalPosition.LengthSquared() >= AwayFromOrigin;
        if (!isAway || !SkillAvatar.IsCurrentCtrlState(typeof(CharCtrlState_Manual)))
            return;

        skillDelayTime += Time.DeltaTime;
        if (skillDelayTime >= SnapBackSeconds)
            SkillAvatar.Transform.LocalPosition = Vector3.Zero;
    }

    // The stage stands outside the panel, so it follows the panel: a screen opened over the skills hides the hero.
    protected override void OnEnable()
    {
        base.OnEnable();
        stage?.SetActive(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        stage?.SetActive(false);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        if (SkillAvatar != null)
            GameUnitManager.Instance.Remove(AvatarUnitId);

        GameObject.Destroy(stage);
    }

    /// <summary>Plays the chosen button's skill from the stance; the passives show their picture.</summary>
    private IEnumerator SetPlayerSkillAnimation()
    {
        yield return null;
        if (SkillAvatar == null)
            yield break;

        SkillAvatar.Transform.LocalPosition = Vector3.Zero;
        SkillAvatar.Transform.LocalRotation = AvatarFacing;
        SkillAvatar.AddCtrlStateImmediately(typeof(CharCtrlState_Ready));
        if (SkillMng?.EffectPopup is { } banner && banner.GameObject.ActiveSelf)
            yield break;

        var index = SelectBtn?.ButtonIndex ?? -1;
        if (index >= 0 && index < PlayedSkills.Length)
            setSkillAnim(setCamClipping: true, setPassiveSkillTex: false, PlayedSkills[index]);
        else if (index >= PlayedSkills.Length && index < SkillPanelCenterFrame.MaxButtons)
            setSkillAnim(setCamClipping: false, setPassiveSkillTex: true, SkillNum.None);
    }

    /// <summary>A copy of the current hero, wearing what the hero wears, on a stage seen by the preview's camera.</summary>
    private void MakeAvatar()
    {
        var hero = VData.Instance.UserData.GetActor();
        var copy = VData.Instance.ActorMng.SetActor(NetworkManager.DeepCopyUserData(hero.user), hero.poz, false);
        if (copy is null)
            return;

        var unit = GameUnitManager.Instance.CreatePlayer(AvatarUnitId, copy, false, false, GameUnitType.None);
        if (unit == null)
            return;

        stage = new GameObject(StageName) { Layer = GameConf.layer_Player };
        stage.Transform.Position = StagePosition;
        unit.GameObject.Name = AvatarObjectName;
        unit.Transform.SetParent(stage.Transform, false);
        unit.Transform.LocalPosition = Vector3.Zero;
        unit.Transform.LocalRotation = AvatarFacing;
        unit.Status?.PreviewSetHpSp(unit, 100, 100);
        unit.SetAnimator(false);
        unit.ChangeLayer(stage.Layer);
        SkillAvatar = unit;
        SetAvatarSkill();
        SetPlayerCam();
    }

    /// <summary>The preview's own camera: it draws the copy inside the preview box, over the panel's backdrop.</summary>
    private void SetPlayerCam()
    {
        if (stage == null)
            return;

        var holder = new GameObject(CameraName);
        holder.Transform.SetParent(stage.Transform, false);
        holder.Transform.LocalPosition = CameraOffset;
        holder.Transform.LookAt(stage.Transform.Position + CameraAim);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.NearClip = CameraNearClip;
        camera.FarClip = CameraFarClip;
        camera.ClearMode = ClearMode.Depth;
        camera.CullingMask = 1 << GameConf.layer_Player;
        if (UIManager.IsValid())
            camera.Depth = UIManager.Instance.VellCamera1.Depth + 0.5f;

        var clipping = holder.AddComponent<CameraClipping>();
        clipping.TargetCam = camera;
        clipping.InvenColl = PreviewView;
        CamClipping = clipping;
    }

    private void ShowPicture()
    {
        if (TexPreviewIcon == null)
            return;

        var icon = Row?.icon;
        TexPreviewIcon.TexturePath = string.IsNullOrEmpty(icon)
            ? ""
            : string.Format(GameUIManager.SkillIconFormat, icon);
    }
}
