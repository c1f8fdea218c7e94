namespace Aldmere;

/// <summary>
/// The class preview: four line tabs, the five classes of the line on show, the chosen class's hero and its eight
/// skills. An active skill is played by the hero; a passive one shows a picture with its caption.
/// </summary>
public sealed partial class CharacterPreviewManager : Behaviour
{
    public const string SelectClassEvent = "SelectClass";
    public const int ActiveSkillCount = 5;
    public const int PassiveSkillCount = 3;
    public const int PassiveCaptionText = 791000000;
    private const int ActiveType = 2;
    private const int PassiveType = 1;
    private const int SkillDescText = 790002201;
    private const int PassiveDescShift = 105;
    private const int ClassStride = 10000;

    private const string CameraName = "ClassPreviewCamera";
    private const float CameraFieldOfView = 47;
    private const float CameraNearClip = 0.1f;
    private const float CameraFarClip = 30;
    private const float CameraDepthAboveScene = 0.1f;

    private static readonly Vector3 CameraOffset = new(2.5f, 2.25f, -2.25f);

    /// <summary>Where in the view the feet stand, from its bottom, when no stage is drawn behind the preview.</summary>
    private const float FeetInView = 0.4f;

    /// <summary>The highest point above the feet that the camera may aim at, and how finely that aim is found.</summary>
    private const float HighestAim = 3;
    private const int AimSteps = 16;

    /// <summary>The hero turns its front and right side to the camera, so that its skills play across the view.</summary>
    public static readonly Quaternion HeroFacing = Quaternion.Euler(0, 90, 0);

    private static readonly eREQUIREMENT_CLASS[] swordManIdAry =
    [
        eREQUIREMENT_CLASS.SWORDMAN,
        eREQUIREMENT_CLASS.KNIGHT,
        eREQUIREMENT_CLASS.CRUSADER,
        eREQUIREMENT_CLASS.LORDKNIGHT,
        eREQUIREMENT_CLASS.PALADIN,
    ];

    private static readonly eREQUIREMENT_CLASS[] thiefIdAry =
    [
        eREQUIREMENT_CLASS.THIEF,
        eREQUIREMENT_CLASS.ROGUE,
        eREQUIREMENT_CLASS.ASSASSIN,
        eREQUIREMENT_CLASS.STALKER,
        eREQUIREMENT_CLASS.ASSASSINCROSS,
    ];

    private static readonly eREQUIREMENT_CLASS[] magicianIdAry =
    [
        eREQUIREMENT_CLASS.SAGE,
        eREQUIREMENT_CLASS.MAGICIAN,
        eREQUIREMENT_CLASS.WIZARD,
        eREQUIREMENT_CLASS.HIGHWIZARD,
        eREQUIREMENT_CLASS.PROFESSOR,
    ];

    private static readonly eREQUIREMENT_CLASS[] merchantIdAry =
    [
        eREQUIREMENT_CLASS.MERCHANT,
        eREQUIREMENT_CLASS.BLACKSMITH,
        eREQUIREMENT_CLASS.ALCHEMIST,
        eREQUIREMENT_CLASS.WHITESMITH,
        eREQUIREMENT_CLASS.CREATOR,
    ];

    [Bind]
    public GameObject? SwordManTitleTab;

    [Bind]
    public GameObject? ThiefTitleTab;

    [Bind]
    public GameObject? MagicianTitleTab;

    [Bind]
    public GameObject? MerchantTitleTab;

    [Bind]
    public List<CharacterSelectData> classDataAry = [];

    public eREQUIREMENT_CLASS characterTitle_type_class;

    public eREQUIREMENT_CLASS selectClass;

    /// <summary>Where the heroes stand in the scene; the state that opens the preview places it.</summary>
    public GameObject? unitParent;

    [Bind]
    public List<SkillPanelListButton> skillListButtons = [];

    [Bind]
    public Label? lbl_skillName;

    [Bind]
    public Label? lbl_skillDesc;

    [Bind]
    public GameObject? Tex_PassiveSkillPreviewImage;

    [Bind]
    public Label? lbl_PassiveSkillPreview;

    /// <summary>The part of the screen that the preview's camera draws in.</summary>
    [Bind]
    public BoxCollider? PreviewView;

    /// <summary>The stage that the preview brings for a screen that has none behind it.</summary>
    [Bind]
    public GameObject? Stage;

    public GameObject? cameraObject;

    public CameraClipping? camClipping;

    public Dictionary<eREQUIREMENT_CLASS, PlayerUnit?> classDictionary { get; } = [];

    public PlayerUnit? selectClassUnit { get; private set; }

    public eREQUIREMENT_CLASS characterTitle_type { get; private set; }

    /// <summary>The five classes of a line: 4 the merchants, 3 the magicians, 2 the thieves, else the sword men.</summary>
    public static IReadOnlyList<eREQUIREMENT_CLASS> LineOf(eREQUIREMENT_CLASS index) =>
        (int)index switch
        {
            4 => merchantIdAry,
            3 => magicianIdAry,
            2 => thiefIdAry,
            _ => swordManIdAry,
        };

    public static eREQUIREMENT_CLASS setDefaultClass() => swordManIdAry.Min();

    /// <summary>The first class of a class's line; a value of no line comes back as it is.</summary>
    public static eREQUIREMENT_CLASS CharacterJobReturnTitleJob(eREQUIREMENT_CLASS job)
    {
        eREQUIREMENT_CLASS[][] lines = [swordManIdAry, thiefIdAry, magicianIdAry, merchantIdAry];
        for (var line = 0; line < lines.Length; line++)
        {
            if (lines[line].Contains(job))
                return (eREQUIREMENT_CLASS)(line + 1);
        }

        return job;
    }

    /// <summary>The text of a skill's description: actives count up from one base, passives from 105 below it.</summary>
    public static int SkillDescriptionText(eREQUIREMENT_CLASS heroClass, int selectIdx, bool isPassive) =>
        SkillDescText + (int)heroClass * ClassStride + selectIdx - (isPassive ? PassiveDescShift : 0);

    public void Init()
    {
        foreach (var button in skillListButtons)
            button.SetSelect(false);

        lbl_skillName?.Text = "";
        lbl_skillDesc?.Text = "";
        GameUtility.SetActive(Tex_PassiveSkillPreviewImage, false);
    }

    public void SelectCharacterTitle(eREQUIREMENT_CLASS titleType)
    {
        if (titleType == characterTitle_type)
            return;

        characterTitle_type = titleType;
        GameUtility.SetActive(SwordManTitleTab, (int)titleType == 1);
        GameUtility.SetActive(ThiefTitleTab, (int)titleType == 2);
        GameUtility.SetActive(MagicianTitleTab, (int)titleType == 3);
        GameUtility.SetActive(MerchantTitleTab, (int)titleType == 4);
        SelectJobArray(titleType);
    }

    public void SelectJobArray(eREQUIREMENT_CLASS index)
    {
        var line = LineOf(index);
        for (var i = 0; i < line.Count && i < classDataAry.Count; i++)
        {
            classDataAry[i].reqClass = line[i];
            classDataAry[i].SetPreviewClassInfo(line[i]);
        }
    }

    public void OnClickTitleSwordMan() => OnClickTitle(eREQUIREMENT_CLASS.SWORDMAN);

    public void OnClickTitleThief() => OnClickTitle(eREQUIREMENT_CLASS.THIEF);

    public void OnClickTitleMagician() => OnClickTitle(eREQUIREMENT_CLASS.SAGE);

    public void OnClickTitleMerchant() => OnClickTitle(eREQUIREMENT_CLASS.MERCHANT);

    private void OnClickTitle(eREQUIREMENT_CLASS titleClass)
    {
        characterTitle_type_class = titleClass;
        OnClickTitle();
    }

    public void OnClickTitle()
    {
        SelectCharacterTitle(characterTitle_type_class);
        UIStateManager.SendEventMessage(SelectClassEvent, characterTitle_type_class);
    }

    /// <summary>A class button: its object's name is its place in the line on show.</summary>
    public void OnClickButton(GameObject go)
    {
        if (!int.TryParse(go.Name, out var index))
            return;

        var line = LineOf(characterTitle_type);
        if (index < 0 || index >= line.Count)
            return;

        UIStateManager.SendEventMessage(SelectClassEvent, line[index]);
    }

    public void setCam() => camClipping?.Init(CameraClipping.ClippingMode.None);

    /// <summary>
    /// The preview's own camera, which draws the heroes on their stage inside the view between the two panels, over
    /// the scene that the preview opened on and the screens' panel where a stage lies, and under the popups.
    /// </summary>
    public void CreateCamera()
    {
        var holder = new GameObject(CameraName);
        var camera = holder.AddComponent<Camera>();
        camera.FieldOfView = CameraFieldOfView;
        camera.NearClip = CameraNearClip;
        camera.FarClip = CameraFarClip;
        camera.ClearMode = ClearMode.Depth;
        if (Camera.Main is { } main)
        {
            camera.CullingMask = main.CullingMask;
            camera.Depth = Math.Max(main.Depth, UIManager.Instance.VellCamera1.Depth) + CameraDepthAboveScene;
        }

        var clipping = holder.AddComponent<CameraClipping>();
        clipping.TargetCam = camera;
        clipping.InvenColl = PreviewView;
        camClipping = clipping;
        cameraObject = holder;
        resetCameraPos();
    }

    public void resetCameraPos()
    {
        if (cameraObject == null || unitParent == null)
            return;

        cameraObject.Transform.SetParent(unitParent.Transform, false);
        cameraObject.Transform.LocalPosition = CameraOffset;
        AimCamera();
    }

    /// <summary>
    /// Tilts the camera until the hero's feet stand where the stage behind draws its dais, or low in the view without
    /// one: the higher it aims above the feet, the lower they show.
    /// </summary>
    public void AimCamera()
    {
        if (cameraObject?.GetComponent<Camera>() is not { } camera || unitParent == null)
            return;

        StageFraming.FitBackdrop();
        var feet = unitParent.Transform.Position;
        var view = camera.PixelRect;
        var wanted = StageFraming.DaisOnScreen() is { } dais ? (dais.Y - view.Y) / view.Height : FeetInView;
        var low = 0f;
        var high = HighestAim;
        for (var step = 0; step < AimSteps; step++)
        {
            var aim = (low + high) / 2;
            camera.Transform.LookAt(feet + (Vector3.UnitY * aim));
            if (camera.WorldToViewportPoint(feet).Y > wanted)
                low = aim;
            else
                high = aim;
        }
    }

    // Unless the camera follows a moving skill, it keeps the feet on the dais while the window changes its shape.
    protected override void LateUpdate()
    {
        base.LateUpdate();
        if (cameraObject != null && unitParent != null && cameraObject.Transform.Parent == unitParent.Transform)
            AimCamera();
    }

    public void OnSelectDefaultSkill() => OnSelectSkill(0);
}
