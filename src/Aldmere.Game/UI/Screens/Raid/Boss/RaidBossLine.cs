namespace Aldmere;

/// <summary>A row of boss cards in a list of bosses; the card at a row's place i is the list's row times cards plus i.</summary>
public sealed class RaidBossLine : UIBase
{
    [Bind]
    public RaidBossInfo[] BossInfos = [];

    /// <summary>
    /// Fills the row's cards with the raids at their places; a raid that the season locks hides the whole row, and
    /// the cards after it are still filled.
    /// </summary>
    public void OnEnter(int realIndex, List<CRaidGroupInfo> raidGroupInfos)
    {
        for (var i = 0; i < BossInfos.Length; i++)
        {
            var place = (realIndex * BossInfos.Length) + i;
            if (BasisType.RaidModeLocks.GetInt(place + 1) == 1)
            {
                GameUtility.SetActive(GameObject, false);
                continue;
            }

            if (place >= 0 && place < raidGroupInfos.Count)
                BossInfos[i].Init(raidGroupInfos[place], place);
        }
    }

    /// <summary>Fills the row's cards with the weekdays of the daily dungeon at their places; one beyond is hidden.</summary>
    public void OnEnter(int realIndex, List<DailyDungeonGroupData> DailyGroupdata)
    {
        for (var i = 0; i < BossInfos.Length; i++)
        {
            var place = (realIndex * BossInfos.Length) + i;
            var card = BossInfos[i];
            var isShown = place >= 0 && place < DailyGroupdata.Count;
            GameUtility.SetActive(card, isShown);
            if (isShown)
                card.DailyInit(DailyGroupdata[place], place);
        }
    }
}
