/*
 * Fills the lines above and below the defeat title according to the kind of defeat. SetType calls
 * SetTitle before it sets up the panel, and SetTitle takes the texts from the chapter, the
 * collection data or the raid record. A line that gets no text for a type keeps what it showed
 * before, and a label that is not bound is skipped.
 */
namespace Aldmere;

// The two lines around the defeat title, which name the content that was lost.
public sealed partial class DefeatPopup
{
    private const int ReviveBottomText = 50238;
    private const int CollectionKillerText = 34017;
    private const int CollectionBottomText = 34035;
    private const int RaidTimerBottomText = 10249;
    private const int RaidFailedBottomText = 10235;
    private const int TowerBottomText = 11048;
    private const int DailyBottomText = 10262;

    public void SetTitle(DefeatType type)
    {
        switch (type)
        {
            case DefeatType.Revive:
                // Without an episode record neither line is written, not even the bottom one,
                // which does not depend on it.
                if (ChapterTitle() is { } chapter)
                    SetSubTitles(chapter, ReviveBottomText);

                break;
            case DefeatType.ReviveCollection:
                var killer = VData.Instance.Collect.KillerName ?? "";
                SetSubTitles(string.Format(CollectionKillerText.ToText(eSTRING_TYPE.UI), killer), CollectionBottomText);
                break;
            case DefeatType.ReviveWithTimer or DefeatType.ReviveWithWait or DefeatType.FailedRaid:
                if (RaidGroupDataManager.Instance.Get(VData.Instance.Raid.GetSelectGroupIndex()) is { } raid)
                    SetSubTitles(raid.raid_name.ToText(), RaidBottomText(type));

                break;
            case DefeatType.FailedChallengeTower:
                // Tower and daily defeats write the bottom line only.
                SetBottom(TowerBottomText);
                break;
            case DefeatType.FailedDailyDungeon:
                SetBottom(DailyBottomText);
                break;
        }
    }

    private static string? ChapterTitle()
    {
        var dungeon = VData.Instance.Dungeon;
        var episode = MapEpisodeDataManager.Instance.Get(dungeon.episodeIdx);
        return episode is null ? null : $"{DataManagerHelper.GetEpisodeText(episode)} {dungeon.chapterName}";
    }

    /// <summary>
    /// SetTitle calls this for three types only, so the fallback stands for FailedRaid. A raid
    /// revive that waits shares its text with the chapter's revive.
    /// </summary>
    private static int RaidBottomText(DefeatType type) =>
        type switch
        {
            DefeatType.ReviveWithTimer => RaidTimerBottomText,
            DefeatType.ReviveWithWait => ReviveBottomText,
            _ => RaidFailedBottomText,
        };

    private void SetSubTitles(string top, int bottom)
    {
        if (lbl_top_SubTitle != null)
            lbl_top_SubTitle.Text = top;

        SetBottom(bottom);
    }

    private void SetBottom(int bottom)
    {
        if (lbl_bot_SubTitle != null)
            lbl_bot_SubTitle.Text = bottom.ToText(eSTRING_TYPE.UI);
    }
}
