/*
 * Shows one class at a time on the right of the character screen. The screen calls Init with a
 * class and its unit; Init parks the former unit, fills either the owned-hero block or the create
 * block, then places, turns and scales the new unit. Button presses mostly go out as
 * UIStateManager messages, which CharacterSelectState.OnEvent acts on, so this panel sends no
 * network requests itself. The chosen face number also travels by message, and the screen keeps it
 * for the create request. DestroyObject belongs to the screen's exit, before the screen lets go of
 * the panel.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>The right half of the character screen: the hero of an owned class with its start button, or the create
/// block of another class with its name, faces and create button. It also turns and places the unit on show.</summary>
public sealed partial class CharacterSelectRightGroup : Behaviour
{
    private const string StartButtonSprite = "btn_yellow_001";
    private const string StartButtonDeco = "light_003";
    private const string CreateButtonSprite = "btn_blue_001";
    private const string CreateButtonDeco = "light_001";
    private const int StartText = 98313;
    private const int CreateText = 50207;
    private const int NotNowText = 50390;
    private const int FirstOfGroupQuestionText = 50192;
    private const int MidlandHeldText = 100050409;
    private const int GroupLockedText = 100050411;
    private const int NamingGuideText = 151000149;
    /// <summary>
    /// Negative, so a drag to the right turns the unit by a negative angle about y: a delta of 10
    /// in a frame of 0.02 seconds gives -20 * 10 * 0.02 = -4.
    /// </summary>
    private const float DragTurnRate = -20f;

    /// <summary>
    /// Far below the stage, so a parked unit is out of view without being deactivated or destroyed.
    /// </summary>
    private static readonly Vector3 Parked = new(0, -999, 0);

    [Bind]
    public GameObject? Go_Background;

    [Bind]
    public GameObject? Go_CreateInfo;

    /// <summary>The looks to choose among, in order; the one the hero wears is marked.</summary>
    [Bind]
    public Sprite?[] FaceButtons = [];

    [Bind]
    public GameObject? Go_CharacterInfo;

    [Bind]
    public Label? Right_Lb_ClassName;

    [Bind]
    public Label? Right_Lb_CharacterName;

    [Bind]
    public Label? Right_Lb_Level;

    [Bind]
    public Label? Right_Lb_GuildName;

    [Bind]
    public InputField? Input_Name;

    [Bind]
    public Label? Lb_InputDesc;

    [Bind]
    public Label? namingGuide;

    [Bind]
    public Sprite? spr_CreatAndStartBtn;

    [Bind]
    public Sprite? spr_CreatAndStartBtnDeco;

    [Bind]
    public Label? Lb_CreateAndStartBtn;

    [Bind]
    public GameObject? creatAndStartDim;

    [Bind]
    public PointerListener? EventListener;

    public Vector3 Rotation = Vector3.Zero;
    public Vector3 characterPosition = new(-1.03f, 0.3f, 0);
    public Vector3 characterScale = new(0.85f);

    public eLANGUAGE_TYPE CachedLanguage { get; private set; }

    /// <summary>
    /// Filled by SetCreateInfo for CachedLanguage and drawn from by DrawNickname; empty until a
    /// create block has been shown.
    /// </summary>
    public List<RandomNicknameData> CachedNicknames { get; private set; } = [];

    public PlayerUnit? SelectUnit { get; private set; }

    /// <summary>
    /// The actor behind SelectUnit, replaced together with it in Init. ChangeFace writes the face
    /// straight into it.
    /// </summary>
    public ActorData? PcActorData { get; private set; }

    public eREQUIREMENT_CLASS heroClass { get; private set; }

    /// <summary>
    /// Computed by ShowCreateBlock and left untouched by ShowOwnedHero, so it describes the last
    /// create block shown. OnClickCreateDim reads it to choose its message.
    /// </summary>
    public bool ownerMidland { get; private set; }

    private static UserData User => VData.Instance.UserData;

    /// <summary>
    /// SetMainCamera leaves the camera null while UIManager is not valid; Update then tries again
    /// on later frames.
    /// </summary>
    protected override void Awake()
    {
        base.Awake();
        namingGuide?.Text = NamingGuideText.ToText();
        EventListener?.Dragged = OnDragEvent;
        SetMainCamera();
    }

    public void Init(PlayerUnit? selectUnit, eREQUIREMENT_CLASS shownClass)
    {
        // The hero that steps aside takes none of its effects or sounds with it.
        if (SelectUnit is { } former && former != selectUnit)
            CharacterSelectLeftGroup.ReleaseCharacterAllEffect(former.GameObject);

        // Parks the former unit while the field still points at it. When the same unit is passed
        // again, it is parked here and put back on the stage below.
        SelectUnit?.SetPosition(Parked);
        heroClass = shownClass;
        SelectUnit = selectUnit;
        PcActorData = selectUnit?.PcStatus.Actor;
        if (User.ContainMyHero(shownClass))
            ShowOwnedHero();
        else
            ShowCreateBlock();

        // Replaces the origin that SelectClass gave the unit. FitCamera frames the dais around
        // this same characterPosition, so the two must stay in step.
        SelectUnit?.SetPosition(characterPosition);
        // Each shown unit starts on face 1, and the message sets the screen's FaceNum to match.
        // Without a unit or actor this does nothing, and the marked button stays as it was.
        ChangeFace(1);
        if (SelectUnit is { } unit)
        {
            unit.SetRotation(Quaternion.Euler(Rotation.X, Rotation.Y, Rotation.Z));
            unit.SetScale(characterScale);
        }

        SetCharacterRotate(true);
    }

    /// <summary>
    /// Clears the shared backdrop reference as the background object goes, so that StageFraming is
    /// not left pointing at a destroyed object.
    /// </summary>
    public void DestroyObject()
    {
        StageFraming.Backdrop = null;
        ResManager.Destroy(Go_Background);
    }

    /// <summary>The faces that a new hero chooses among, numbered from 1; the server keeps a new hero's within them.</summary>
    public const int FaceChoices = 3;

    public void OnClickFace1() => ChangeFace(1);

    public void OnClickFace2() => ChangeFace(2);

    public void OnClickFace3() => ChangeFace(3);

    /// <summary>
    /// Ignores numbers outside 1 to FaceChoices, and calls made while no unit or actor is present.
    /// Otherwise the unit's skin is refreshed locally, the button is marked and the number is sent
    /// to the screen.
    /// </summary>
    public void ChangeFace(int faceNum)
    {
        if (SelectUnit is null || PcActorData is null || faceNum is < 1 or > FaceChoices)
            return;

        // The three faces share one look for now; the number still goes with the create request.
        PcActorData.face = BasisType.MakePcFace.GetString((int)PcActorData.Class);
        (SelectUnit.Skin as PlayerUnitSkin)?.SetFace(SelectUnit, isNetwork: false);
        MarkFace(faceNum);
        UIStateManager.SendEventMessage("ChangeFace", faceNum);
    }

    private const string FaceSprite = "button_quiet";
    private const string WornFaceSprite = "button_secondary";

    /// <summary>
    /// Faces count from 1 and the array from 0: with three buttons, face 2 gives index 1 the worn
    /// sprite and indexes 0 and 2 the plain one. Null entries are skipped.
    /// </summary>
    private void MarkFace(int faceNum)
    {
        for (var face = 1; face <= FaceButtons.Length; face++)
            FaceButtons[face - 1]?.SpriteName = face == faceNum ? WornFaceSprite : FaceSprite;
    }

    /// <summary>
    /// One button serves both blocks. Ownership is asked at the press, by the same test that Init
    /// used to choose the block.
    /// </summary>
    public void OnClickCreateAndStart()
    {
        if (User.ContainMyHero(heroClass))
            UIStateManager.SendEventMessage("SelectHero");
        else
            OnClickCreate();
    }

    /// <summary>
    /// A name that fails the check ends the attempt here, with callbacks that let the check empty
    /// the field and close the alert.
    /// </summary>
    public void OnClickCreate()
    {
        var name = Input_Name?.Value ?? "";
        if (!HeroNameCheck.Passes(name, () => Input_Name?.Set(""), CloseAlertPopup))
            return;

        // A group that already has a hero goes straight to the request; the first hero of a group
        // needs a yes to the question below.
        if (HasHeroOfGroup(heroClass))
        {
            UIStateManager.SendEventMessage("setCreateCharacter", name);
            return;
        }

        var question = string.Format(
            FirstOfGroupQuestionText.ToText(eSTRING_TYPE.UI),
            UnlockChapterName(),
            heroClass.ToClassName()
        );
        UIManager.Instance.AlertPopupState(
            question,
            BUTTONTYPE.YESORNO,
            () => UIStateManager.SendEventMessage("setCreateCharacter", Input_Name?.Value ?? "")
        );
    }

    /// <summary>
    /// Explains a dimmed create button. ShowCreateBlock dims it for two reasons: ownerMidland,
    /// which is tested first, or a group that has a hero while its unlock is not yet cleared, in
    /// which case the message names the chapter.
    /// </summary>
    public void OnClickCreateDim()
    {
        var reason = ownerMidland
            ? MidlandHeldText.ToText()
            : string.Format(GroupLockedText.ToText(), UnlockChapterName());
        UIManager.Instance.AlertPopupState(reason);
    }

    public void OnSelectInput() => Lb_InputDesc?.Text = "";

    public void CloseAlertPopup() => UIStateManager.SendEventMessage("CloseAlertPopup");

    public void OnClickBack() => UIStateManager.SendEventMessage("OpenGroupSelectPopup");

    public void OnClickPreview() => UIStateManager.SendEventMessage("OpenPreview");

    public void OnDragEvent(GameObject go, Vector2 delta)
    {
        if (SelectUnit is null)
            return;

        SelectUnit.SetAddRotation(new Vector3(0, DragTurnRate * delta.X * Time.DeltaTime, 0));
    }

    /// <summary>
    /// Dragging needs the listener's box collider, so switching that off stops the turning. A
    /// missing listener or collider is passed over.
    /// </summary>
    public void SetCharacterRotate(bool isEnable)
    {
        if (EventListener?.GetComponent<BoxCollider>() is { } area)
            area.Enabled = isEnable;
    }

    private void ShowOwnedHero()
    {
        // The create block may have left the dim on, so it is taken off here.
        GameUtility.SetActive(creatAndStartDim, false);
        spr_CreatAndStartBtn?.SpriteName = StartButtonSprite;
        spr_CreatAndStartBtnDeco?.SpriteName = StartButtonDeco;
        Lb_CreateAndStartBtn?.Text = StartText.ToText(eSTRING_TYPE.UI);
        UIStateManager.SendEventMessage("setCharacterInfo", true);
    }

    private void ShowCreateBlock()
    {
        var camp = heroClass.GetCamp();
        ownerMidland = User.IsNormalMap(camp);
        var isUnlocked = heroClass.IsGroup1() ? EpisodeManager.EasyClearGroup1 : EpisodeManager.EasyClearGroup2;
        // The first hero of a group needs no unlock, a further one does. With ownerMidland false,
        // a hero in the group and the unlock not cleared, this is true && (false || false), so the
        // button is dimmed.
        var isCreatable = !ownerMidland && (!HasHeroOfGroup(heroClass) || isUnlocked);
        spr_CreatAndStartBtn?.SpriteName = CreateButtonSprite;
        spr_CreatAndStartBtnDeco?.SpriteName = CreateButtonDeco;
        Lb_CreateAndStartBtn?.Text = (isCreatable ? CreateText : NotNowText).ToText(eSTRING_TYPE.UI);
        GameUtility.SetActive(creatAndStartDim, !isCreatable);
        UIStateManager.SendEventMessage("setCharacterInfo", false);
        SetCreateInfo();
    }

    private static bool HasHeroOfGroup(eREQUIREMENT_CLASS shownClass) =>
        shownClass.IsGroup1() ? User.HasCharacterGroup1 : User.HasCharacterGroup2;

    // The chapter whose clearing allows a second hero of a group, by name.
    private static string UnlockChapterName()
    {
        const int ChaptersPerEpisode = 100;
        var chapter = BasisType.CreateUnlockChapter.GetInt();
        // The episode is the chapter number divided by 100 in whole numbers: chapter 305 would be
        // looked up in episode 3.
        var text = DataManagerHelper.GetChapterData(chapter / ChaptersPerEpisode, chapter).chapter_String;
        return text == 0 ? "" : text.ToText();
    }
}
