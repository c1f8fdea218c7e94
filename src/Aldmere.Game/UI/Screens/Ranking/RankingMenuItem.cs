namespace Aldmere;

/// <summary>One tab of the ranking screen: its title, the mark of the current tab and a notice mark.</summary>
public sealed class RankingMenuItem : Behaviour
{
    [Bind]
    public Label? LblTitle;

    /// <summary>The title as the current tab shows it.</summary>
    [Bind]
    public Label? LblSelectedTitle;

    [Bind]
    public GameObject? GoSelected;

    [Bind]
    public GameObject? GoNotice;

    public eRANK_TAB_TYPE rankType { get; private set; }

    public bool isSelected { get; private set; }

    public void Init(RankTypeData row, bool isSelect)
    {
        rankType = row.RankType;
        isSelected = isSelect;
        var title = row.rank_title.ToText(eSTRING_TYPE.UI);
        LblTitle?.Text = title;
        LblSelectedTitle?.Text = title;
        GameUtility.SetActive(GoSelected, isSelect);
        GameUtility.SetActive(GoNotice, false);
    }

    public void OnClickRankTab() => UIStateManager.SendEventMessage("OnClickRankingTab", rankType);
}
