/*
 * Draws one chapter's button from its state, difficulty, quest flag and star count, and reports a
 * tap by message. StateOf picks the look and Init applies it: SetSprite chooses art and colours,
 * then Init lights the stars and places the flag and quest mark. SetObjPos is the alternative
 * placing and has to come after Init, which writes the flag and quest mark positions itself.
 */
namespace Aldmere;

/// <summary>A chapter on the map: its flag, name, stars and quest mark; a tap opens the chapter's information.</summary>
public sealed class ChaptermapButton : Behaviour, IClickHandler
{
    /// <summary>
    /// The distance between an open look and its locked twin in eSTATE; the enum's order and this
    /// number must change together.
    /// </summary>
    private const int LockedShift = 3;
    private const int ViceChapter = 5;
    private const int LastChapter = 10;
    private const int BossFlagWidth = 94;
    private const float LockedAlpha = 133 / 255f;

    private static readonly Vector3 HiddenFlag = new(0, 0, -3);
    private static readonly Vector3 BossQuestMark = new(0, -20, 0);
    private static readonly Vector3 QuestMark = new(0, -4, 0);
    private static readonly Vector3 BossStars = new(0, -46, 0);
    private static readonly Vector3 BossLabel = new(0, -80, 0);

    // The design's other placing of a button's parts, by boss or plain chapter: flag and stars, name, quest mark.
    private static readonly (Vector3 Flag, Vector3 Label, Vector3 Quest) BossParts = (
        new(14, -67, 0),
        new(13, -9, 0),
        new(14, -34, 0)
    );

    private static readonly (Vector3 Flag, Vector3 Label, Vector3 Quest) PlainParts = (
        new(5, -42, 0),
        new(4, 8, 0),
        new(6, -10, 0)
    );

    private const string HardFrame = "character_frame03h";
    private const string NormalFrame = "character_frame03";

    [Bind]
    public Label LblStage = null!;

    [Bind]
    public Sprite SprBg = null!;

    [Bind]
    public Sprite SprQuest = null!;

    [Bind]
    public Sprite? SprCleared;

    [Bind]
    public GameObject GoStarBg = null!;

    [Bind]
    public Sprite[] SprStar = [];

    /// <summary>How a chapter button looks; each locked look is its open look plus three.</summary>
    public enum eSTATE
    {
        /// <summary>
        /// The numeric order matters: StateOf adds LockedShift to an open look, and IsLocked takes
        /// everything from LOCK upwards as locked.
        /// </summary>
        NONE = 0,
        OPEN = 1,
        OPEN_GHOST = 2,
        OPEN_BOSS = 3,
        LOCK = 4,
        LOCK_GHOST = 5,
        LOCK_BOSS = 6,
    }

    public int ChapterIdx { get; private set; }

    public static bool IsLocked(eSTATE state) => state >= eSTATE.LOCK;

    /// <summary>The name of a chapter's button, by which it is found.</summary>
    public static string NameOf(int chapterIdx) => $"Chapter{chapterIdx}";

    /// <summary>Ghost chapters look like ghosts, the last chapter like a boss, and a chapter not open is locked.</summary>
    public static eSTATE StateOf(eCHAPTER_TYPE? type, bool isLast, bool canEnter)
    {
        // Ghost is tested first, so a ghost chapter that is also the last one still looks like a
        // ghost. A ghost that cannot be entered becomes 2 + 3 = 5, LOCK_GHOST.
        var kind =
            type == eCHAPTER_TYPE.GHOST ? eSTATE.OPEN_GHOST
            : isLast ? eSTATE.OPEN_BOSS
            : eSTATE.OPEN;
        return canEnter ? kind : kind + LockedShift;
    }

    public void Init(
        int chapterIdx,
        eSTATE state,
        bool isQuest,
        string stageName,
        eSELECT_LEVEL select_level,
        int starCnt
    )
    {
        ChapterIdx = chapterIdx;
        GameObject.Name = NameOf(chapterIdx);
        LblStage.Text = stageName;
        SprQuest.GameObject.SetActive(isQuest);
        // The remainder is the chapter's number within its episode, which decides the boss
        // treatment below whatever the state says.
        var number = chapterIdx % ChapterNumbering.ChaptersPerEpisodeId;
        SetSprite(state, select_level, isVice: number == ViceChapter);
        // Stars light from the left: a count of 2 lights the first two, and a count beyond the
        // array lights them all. A locked chapter shows none, whatever its count.
        for (var star = 0; star < SprStar.Length; star++)
            SprStar[star].GameObject.SetActive(star < starCnt && !IsLocked(state));

        // Chapters 5 and 10 show no flag: the sprite is disabled and moved to z -3, though
        // SetSprite has already given it art and colour. Their quest mark also hangs lower, at -20
        // instead of -4.
        var isBossNumber = number is ViceChapter or LastChapter;
        SprBg.Enabled = !isBossNumber;
        SprBg.Transform.LocalPosition = isBossNumber ? HiddenFlag : Vector3.Zero;
        SprQuest.Transform.LocalPosition = isBossNumber ? BossQuestMark : QuestMark;
    }

    public void SetSprite(eSTATE state, eSELECT_LEVEL select, bool isVice)
    {
        SetSpriteBg(state, select, isVice);
        SetSpriteColor(state);
        SetLabelColor(select);
    }

    public void SetSpriteBg(eSTATE state, eSELECT_LEVEL select, bool isVice)
    {
        if (select is not (eSELECT_LEVEL.NORMAL or eSELECT_LEVEL.EASY))
            return;

        // The art is named one step away from the enum: NORMAL uses the "hard" pictures and EASY
        // the "normal" ones. Any other difficulty has returned above with its sprite unchanged.
        var suffix = select == eSELECT_LEVEL.NORMAL ? "hard" : "normal";
        // The fifth chapter gets boss art through isVice, because StateOf gives the boss look only
        // to the last chapter.
        var isBoss = isVice || state is eSTATE.OPEN_BOSS or eSTATE.LOCK_BOSS;
        if (isBoss)
        {
            SprBg.SpriteName = $"chaptermap_boss_{suffix}";
            if (select == eSELECT_LEVEL.EASY)
                SprBg.Width = BossFlagWidth;

            GoStarBg.Transform.LocalPosition = BossStars;
            LblStage.Transform.LocalPosition = BossLabel;
            return;
        }

        if (state is eSTATE.OPEN or eSTATE.LOCK)
            SprBg.SpriteName = $"chaptermap_flag_{suffix}";
        else if (state is eSTATE.OPEN_GHOST or eSTATE.LOCK_GHOST)
            SprBg.SpriteName = $"chaptermap_ghost_{suffix}";
    }

    /// <summary>
    /// Locking shows only in the alpha, 133 / 255 or about 0.52; the colour itself stays white, so
    /// the art is not tinted.
    /// </summary>
    public void SetSpriteColor(eSTATE state) => SprBg.Color = new(1, 1, 1, IsLocked(state) ? LockedAlpha : 1);

    public void SetLabelColor(eSELECT_LEVEL select)
    {
        switch (select)
        {
            case eSELECT_LEVEL.NORMAL:
                LblStage.Color = Color.FromBytes(255, 250, 193);
                LblStage.EffectColor = Color.FromBytes(35, 9, 3);
                break;
            case eSELECT_LEVEL.EASY:
                LblStage.Color = Color.FromBytes(193, 255, 206);
                LblStage.EffectColor = Color.FromBytes(20, 39, 88);
                break;
        }
    }

    /// <summary>Places the flag, stars, name and quest mark the other way the design allows, by boss or plain.</summary>
    public void SetObjPos(eSTATE state, bool isQuest)
    {
        // The choice rests on the state alone, not on the chapter number. Flag and stars share one
        // position in this layout.
        var parts = state is eSTATE.OPEN_BOSS or eSTATE.LOCK_BOSS ? BossParts : PlainParts;
        SprBg.Transform.LocalPosition = parts.Flag;
        GoStarBg.Transform.LocalPosition = parts.Flag;
        LblStage.Transform.LocalPosition = parts.Label;
        SprQuest.GameObject.SetActive(isQuest);
        if (isQuest)
            SprQuest.Transform.LocalPosition = parts.Quest;
    }

    /// <summary>The frame behind a cleared chapter's name takes the colour of its difficulty.</summary>
    public void SetSpriteLabelBg(eSELECT_LEVEL select)
    {
        if (SprCleared == null)
            return;

        if (select == eSELECT_LEVEL.NORMAL)
            SprCleared.SpriteName = HardFrame;
        else if (select == eSELECT_LEVEL.EASY)
            SprCleared.SpriteName = NormalFrame;
    }

    /// <summary>
    /// The message goes out for a locked chapter too, since the button keeps no state that could be
    /// checked here.
    /// </summary>
    public void OnClick() => UIStateManager.SendEventMessage("OnClickChaptermapBtn", ChapterIdx);
}
