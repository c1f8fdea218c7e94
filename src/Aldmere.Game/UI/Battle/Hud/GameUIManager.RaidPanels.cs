using System.Globalization;

namespace Aldmere;

// The raid's party down the left: a panel for each other member, a button that folds the list away, and the word
// that the other heroes are still loading.
public sealed partial class GameUIManager
{
    private const string RaidPanelTemplate = "Dungeon/Windows/RaidPlayerInfo";
    private const int WaitingForHeroesText = 66131;
    private const string NoTime = "00:00";

    [Bind]
    public GameObject? go_RaidPlayerInfo;

    [Bind]
    public GameObject? go_RaidPlayerInfoBtn;

    [Bind]
    public GameObject? go_RaidPlayerInfoDim;

    [Bind]
    public GameObject[] RaidPlayersPos = [];

    /// <summary>Makes the panels of the other members once the raid has loaded.</summary>
    public void CreateRaidPlayerInfo(int size)
    {
        if (RaidPlayersInfo.Length == 0)
            RaidPlayersInfo = new RaidPlayerInfo?[Math.Max(size, 0)];

        GameUtility.SetActive(go_RaidPlayerInfo, size > 0);
        GameUtility.SetActive(go_RaidPlayerInfoBtn, size > 0);
        GameUtility.SetActive(go_RaidPlayerInfoDim, false);
        for (var slot = 0; slot < size && slot < RaidPlayersInfo.Length; slot++)
        {
            if (RaidPlayersInfo[slot] != null || RaidPlayersPos.ElementAtOrDefault(slot) is not { } parent)
                continue;

            var panel = ResManager.LoadAndInstantiate(
                eResourcePathCategoryTypes.UI,
                RaidPanelTemplate,
                isLocalLoad: false,
                isManaged: true
            );
            if (panel == null)
                continue;

            panel.Transform.SetParent(parent.Transform, keepWorldPose: false);
            RaidPlayersInfo[slot] = panel.GetComponent<RaidPlayerInfo>();
        }
    }

    /// <summary>Fills the next free panel with a member, found afterwards by its hero index.</summary>
    public void InitRaidPlayerInfo(string id, eREQUIREMENT_CLASS classType, int lev, string name, float gauge)
    {
        var next = RaidPlayerMap.Count;
        if (next >= RaidPlayersInfo.Length || RaidPlayersInfo[next] is not { } panel)
            return;

        panel.SetClassType(classType, false);
        panel.SetDesc(lev, name);
        panel.SetHPGauge(gauge);
        RaidPlayerMap[id] = panel;
        if (long.TryParse(id, NumberStyles.Integer, CultureInfo.InvariantCulture, out var heroIndex))
            DisconnetUserAutoPlay(heroIndex);
    }

    /// <summary>Takes away the panel of a member who left the raid.</summary>
    public void RemoveRaidPlayerInfo(string id)
    {
        if (!RaidPlayerMap.Remove(id, out var panel) || panel.OrNull() is null)
            return;

        ResManager.Destroy(panel.GameObject);
    }

    /// <summary>A member with a panel is no longer counted among those who dropped out of the raid.</summary>
    public void DisconnetUserAutoPlay(long heroIndex)
    {
        if (RaidPlayerMap.ContainsKey(heroIndex.ToString(CultureInfo.InvariantCulture)))
            VData.Instance.Raid.RaidOutUserList.Remove(heroIndex);
    }

    public void SetDisconnetUsersAutoPlay() =>
        VData.Instance.Raid.RaidOutUserList.RemoveAll(hero =>
            RaidPlayerMap.ContainsKey(hero.ToString(CultureInfo.InvariantCulture))
        );

    /// <summary>While the other heroes load, the clock says so and the waiting plate shows.</summary>
    public void ViewWaitOtherHeroMessage(bool isView)
    {
        lbl_Time?.Text = isView ? WaitingForHeroesText.ToText(eSTRING_TYPE.UI) : NoTime;
        SetWaitingOthersObject(isView);
    }

    /// <summary>The list button folds the party's panels away or brings them back.</summary>
    public void onClickPlayerInfo()
    {
        var isShown = go_RaidPlayerInfo.OrNull()?.ActiveSelf == true;
        GameUtility.SetActive(go_RaidPlayerInfo, !isShown);
        GameUtility.SetActive(go_RaidPlayerInfoDim, isShown);
    }
}
