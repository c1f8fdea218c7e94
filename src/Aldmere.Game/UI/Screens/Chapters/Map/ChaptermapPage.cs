/*
 * Lays out one page of the chapter map from the episode's table row and the hero's progress.
 * InitPage stores which page and episode to show, then RenewalPage sets the background and
 * RootMulti, and RepositionButton places the buttons, effects and clear lines by that factor.
 * Pictures may arrive after the layout, so the loaders get callbacks that apply them late. PageIdx
 * looks up the hero's progress, while EpisodeIdx looks up the map row and the quests, so the two
 * must not be swapped.
 */
namespace Aldmere;

/// <summary>One page of the chapter map: an episode's art, its chapter buttons, clear lines and effects.</summary>
public sealed partial class ChaptermapPage : Behaviour
{
    private const string BackgroundPath = "ChapterMap/chapter_bg_{0:000}.png";
    private const string FallbackBackground = "ChapterMap/chapter_bg_001.png";
    private const int Backgrounds = 15;
    private const int PagesBeforeShift = 30;
    private const int EpisodeNumbers = 100;

    [Bind]
    public Picture TexturePage = null!;

    [Bind]
    public ChaptermapButton[] ChapterButtons = [];

    [Bind]
    public GameObject ClearLinesObj = null!;

    public Picture[] TexClearLine = [];

    /// <summary>
    /// Stays -1 until InitPage runs; GetMyChapterInfo answers null for that value.
    /// </summary>
    public int PageIdx { get; private set; } = -1;

    public int EpisodeIdx { get; private set; } = -1;

    public bool IsFogOn { get; set; } = true;

    /// <summary>
    /// How much wider the UI is than its design width; 1 means no stretching. RenewalPage sets it,
    /// and only horizontal positions and widths are multiplied by it.
    /// </summary>
    public float RootMulti { get; private set; } = 1;

    private static int ManualWidth =>
        UIManager.Instance.GetComponentInChildren<UIRoot>()?.ManualWidth ?? UIRoot.DesignWidth;

    public void InitPage(int pageIdx, int episodeIdx)
    {
        PageIdx = pageIdx;
        EpisodeIdx = episodeIdx;
        // Gathered once and kept. Inactive lines are included because ShowClearLine switches off
        // those of uncleared chapters.
        if (TexClearLine.Length == 0)
            TexClearLine = ClearLinesObj.GetComponentsInChildren<Picture>(includeInactive: true);

        ChaptermapClearLine.Init();
        RenewalPage();
    }

    /// <summary>The background of a page: fifteen pictures in turn, shifted once the pages pass thirty.</summary>
    public static int BackgroundIndex(int pageIdx)
    {
        // Page 29 gives 14. From page 30 half the page number is added: page 30 gives 0 + 15 = 15
        // and page 31 gives 1 + 15 = 16. The picture's file number is one higher.
        var index = pageIdx % Backgrounds;
        if (pageIdx / PagesBeforeShift >= 1)
            index += (int)MathF.Floor(pageIdx * 0.5f);

        return index;
    }

    public void RenewalPage()
    {
        var textureId = BackgroundIndex(PageIdx);
        var texture = ResManager.Load<Texture2D>(
            "Image",
            string.Format(BackgroundPath, textureId + 1),
            loadCallBack: late => ApplyLateBackground(late, textureId)
        );
        // With nothing loaded yet, the first background stands in until ApplyLateBackground puts
        // the right one in its place.
        texture ??= ResManager.Load<Texture2D>("Image", FallbackBackground);
        TexturePage.Texture = texture;
        SetMapEffect(textureId);
        TexturePage.Width = ManualWidth;
        RootMulti = ManualWidth / (float)UIRoot.DesignWidth;
        // Comes after RootMulti is set, since button and clear line positions are multiplied by
        // it.
        RepositionButton();
    }

    /// <summary>
    /// Despite its name, episodeIdx is a position in the hero's episode list, and this class passes
    /// PageIdx for it. A missing list or an index out of range gives null, which callers read as no
    /// stars and not cleared.
    /// </summary>
    public CChapterEnterInfo? GetMyChapterInfo(int episodeIdx, int chapterIdx) =>
        VData.Instance.EpisodeMng.EpisodeList is { } list
        && episodeIdx >= 0
        && episodeIdx < list.Count
        && chapterIdx >= 0
        && chapterIdx < list[episodeIdx].ChapterList.Count
            ? list[episodeIdx].ChapterList[chapterIdx]
            : null;

    /// <summary>Whether a quest of the episode asks for this chapter to be cleared.</summary>
    public static bool IsQuestChapter(int episodeID, int chapterID) =>
        VData.Instance.EpisodeMng.GetEpisode(episodeID) is { } episode
        && episode.QuestList.Any(quest =>
            quest.m_questCondition == eQUEST_CONDITON.CHAPTER_CLEAR
            && QuestDataManager.Instance.Get(quest.m_templateID)?.quest_Condition_Chapter_Codename == chapterID
        );

    public static Vector3 GetPos(MapEpisodeData? row, int stageIdx)
    {
        if (row is null)
            return Vector3.Zero;

        // stageIdx counts from 0 while the columns count from 1, so 1 picks the second flag. Slot
        // 0, and an index above 9, takes the first flag through the default case.
        var position = stageIdx switch
        {
            1 => row.map_Flag_Posion_2,
            2 => row.map_Flag_Posion_3,
            3 => row.map_Flag_Posion_4,
            4 => row.map_Flag_Posion_5,
            5 => row.map_Flag_Posion_6,
            6 => row.map_Flag_Posion_7,
            7 => row.map_Flag_Posion_8,
            8 => row.map_Flag_Posion_9,
            9 => row.map_Flag_Posion_10,
            _ => row.map_Flag_Posion_1,
        };
        var x = UIResolutionMng.IsChangeResolutionMaximum ? position.X * UIResolutionMng.ResolutionRatio : position.X;
        return new(x, position.Y, 0);
    }

    public void RepositionButton()
    {
        if (ChapterButtons.Length == 0)
            return;

        // Fogs go back to the page first, so that AddChapterEffects can hand them out again from
        // the start of FogList instead of making new ones.
        FreeFog();
        hasFirstChapter = false;
        var row = MapEpisodeDataManager.Instance.Get(EpisodeIdx);
        var fogCount = 0;
        for (var i = 0; i < ChapterButtons.Length; i++)
        {
            var button = ChapterButtons[i];
            // Buttons beyond the episode's chapters are hidden, and NextChapterSlot later skips
            // them by that.
            if (row is null || i >= row.chapter_Group.Count)
            {
                button.GameObject.SetActive(false);
                continue;
            }

            button.GameObject.SetActive(true);
            var info = GetMyChapterInfo(PageIdx, i);
            var entry = row.chapter_Group[i];
            var chapter = MapChapterDataManager.Instance.Get(entry.chapterIndex);
            var isLast = i == row.chapter_Group.Count - 1;
            var state = ChaptermapButton.StateOf(chapter?.chapter_Type, isLast, info is { m_bEnter: > 0 });
            var stars = info?.m_star_result ?? 0;
            var isQuest = IsQuestChapter(EpisodeIdx, entry.chapterIndex);
            button.Init(entry.chapterIndex, state, isQuest, entry.chapter_String.ToText(), row.select_Level, stars);
            var position = GetPos(row, i);
            // Only half of the extra width spreads the buttons: a RootMulti of 1.5 gives 1.25. At
            // 1 or below the factor is used whole.
            var spread = RootMulti > 1 ? ((RootMulti - 1) * 0.5f) + 1 : RootMulti;
            button.Transform.LocalPosition = new(position.X * spread, position.Y, 0);
            if (chapter is not null)
                fogCount = AddChapterEffects(i, chapter, stars, fogCount);

            ShowClearLine(i, info);
        }

        // Needs the finished loop: it reads hasFirstChapter and looks for the next chapter among
        // the buttons left active.
        PlaceFirstChapterCall();
    }

    private void ShowClearLine(int i, CChapterEnterInfo? info)
    {
        if (i >= TexClearLine.Length)
            return;

        var line = TexClearLine[i];
        // Only the last two digits of the episode choose the line's art, so 203 and 3 share the
        // same lines.
        var episodeNumber = EpisodeIdx % EpisodeNumbers;
        var position = ChaptermapClearLine.GetClearLinePosition(episodeNumber, i);
        line.Transform.LocalPosition = new(RootMulti * position.X, position.Y, 0);
        var isCleared = info is { m_bClear: > 0 };
        // Hidden until its texture is there, so a reused line does not show the previous episode's
        // picture while the new one loads.
        line.GameObject.SetActive(false);
        var texture = ChaptermapClearLine.GetTexture(episodeNumber, i, late => SetClearLine(line, late, isCleared));
        SetClearLine(line, texture, isCleared);
    }

    private void SetClearLine(Picture? line, Texture2D? texture, bool isCleared)
    {
        // A late texture may come when the line is already gone, or may not come at all; either
        // way the line is left as it is.
        if (line == null || texture == null)
            return;

        line.Texture = texture;
        line.MakePixelPerfect();
        // Set after MakePixelPerfect, which sizes the picture to its texture and would undo the
        // stretched width.
        line.Width = (int)(RootMulti * texture.Width);
        line.GameObject.SetActive(isCleared);
    }

    private void ApplyLateBackground(Texture2D? texture, int textureId)
    {
        if (texture == null || TexturePage == null)
            return;

        TexturePage.Texture = texture;
        SetMapEffect(textureId);
        TexturePage.MarkAsChanged();
        TexturePage.Width = ManualWidth;
    }
}
