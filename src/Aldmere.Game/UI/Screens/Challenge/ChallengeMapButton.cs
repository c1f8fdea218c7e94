/*
 * Puts one content of the challenge map into one of three looks: open, switched off, or locked
 * with its reason. Init stores the lock state, switches the matching objects on, then loads the
 * pictures and fills in title, info and ticket. BtnType has to be set before Init, because the
 * title is picked from it. The map's click checks later read the stored state, so a button's look
 * and the answer to a tap come from the same values.
 */
namespace Aldmere;

/// <summary>A content of the challenge map: its picture and title, whether it is open, switched off or locked by level.</summary>
public partial class ChallengeMapButton : Behaviour
{
    private const int LevelText = 1232;
    private const int ChapterText = 10231;
    private const string PicturePath = "ContentMap/{0}.png";
    private const string EffectPath = "ContentMap/{0}_eff.png";

    [Bind]
    public Picture? TextureBtn;

    [Bind]
    public Picture? TextureBtnEff;

    [Bind]
    public GameObject SprLock = null!;

    [Bind]
    public Label LblLockLv = null!;

    [Bind]
    public Label LblLockDesc = null!;

    [Bind]
    public Label LblTitle = null!;

    [Bind]
    public GameObject? GoNewIcon;

    [Bind]
    public GameObject GoSchdService = null!;

    [Bind]
    public GameObject? go_HotTime;

    [Bind]
    public GameObject? goInfo;

    [Bind]
    public Label? lbl_curInfo;

    [Bind]
    public Label? lbl_ticket;

    /// <summary>The contents of the challenge and arena maps, as bits.</summary>
    public enum ButtonType
    {
        None = 0,
        Scenario = 1,
        Raid = 2,
        PvP = 4,
        Tower = 8,
        Collect = 16,
        Daily = 32,
        WorldBoss = 64,
        ScufflePvP = 128,
        All = int.MaxValue,
    }

    public ButtonType BtnType { get; set; }

    public bool IsOpen { get; protected set; } = true;

    public int NeedLevel { get; protected set; } = -1;

    public string NeedClearChapter { get; protected set; } = "";

    public bool IsContentsLock { get; protected set; }

    public virtual void Init(
        bool isOpen,
        string btnTextureName,
        int level,
        string needChapterName,
        string lockDesc,
        bool isContentsLock
    )
    {
        // Stored before ShowLock runs, since that reads NeedLevel and NeedClearChapter from the
        // properties and not from the arguments.
        NeedClearChapter = needChapterName;
        IsOpen = isOpen;
        NeedLevel = level;
        IsContentsLock = isContentsLock;
        // Cuts "_b" wherever it stands in the name: "raid_b" becomes "raid" and leads to
        // ContentMap/raid.png and ContentMap/raid_eff.png.
        var picture = btnTextureName.Replace("_b", "", StringComparison.Ordinal);
        // Switched off outranks locked: with isContentsLock true the lock stays hidden even when
        // isOpen is false.
        goInfo?.SetActive(isOpen && !isContentsLock);
        GoSchdService.SetActive(isContentsLock);
        SprLock.SetActive(!isContentsLock && !isOpen);
        if (!isContentsLock && !isOpen)
            ShowLock(lockDesc);

        Load(TextureBtn, string.Format(PicturePath, picture));
        Load(TextureBtnEff, string.Format(EffectPath, picture));
        // Init clears the dot, so red dots have to be set again after it.
        SetActiveRedDot(false);
        SetTitle();
        SetInfo();
        SetTicket();
    }

    public void SetActiveRedDot(bool active) => GoNewIcon?.SetActive(active);

    public void SetActiveHotTime(bool active) => go_HotTime?.SetActive(active);

    public void OnClickContentsHelp()
    {
        if (!TutorialManager.Instance.IsPlaying())
            UIStateManager.SendEventMessage("OnClickContentsHelp", BtnType);
    }

    public void SetTitle()
    {
        // Matches exact values, so None, All or a combination of bits gives null and leaves the
        // label as it was.
        int? title = BtnType switch
        {
            ButtonType.Scenario => 6018,
            ButtonType.Raid => 10200,
            ButtonType.PvP => 8021,
            ButtonType.Tower => 11002,
            ButtonType.Collect => 34001,
            ButtonType.Daily => 4001,
            ButtonType.WorldBoss => 7641,
            ButtonType.ScufflePvP => 7616,
            _ => null,
        };
        if (title is { } text)
            LblTitle.Text = text.ToText(eSTRING_TYPE.UI);
    }

    /// <summary>
    /// A non-empty lockDesc replaces the level and chapter lines. Otherwise the level line is built
    /// from NeedLevel, and the chapter line stays empty when no chapter is named.
    /// </summary>
    private void ShowLock(string lockDesc)
    {
        if (lockDesc.Length > 0)
        {
            LblLockLv.Text = "";
            LblLockDesc.Text = lockDesc;
            return;
        }

        LblLockLv.Text = string.Format(LevelText.ToText(eSTRING_TYPE.UI), NeedLevel);
        LblLockDesc.Text =
            NeedClearChapter.Length > 0 ? string.Format(ChapterText.ToText(eSTRING_TYPE.UI), NeedClearChapter) : "";
    }

    private static void Load(Picture? picture, string path)
    {
        if (picture == null)
            return;

        // Takes the texture both from the return value and from the loader's callback, so it may
        // run more than once. A null texture keeps the present picture.
        void Apply(Texture2D? texture)
        {
            if (texture != null && picture != null)
                picture.Texture = texture;
        }

        Apply(ResManager.Load<Texture2D>("Image", path, isPrintError: false, loadCallBack: Apply));
    }
}
