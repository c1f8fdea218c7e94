namespace Aldmere;

/// <summary>The match's loading view: its title, and the two heroes of a duel side by side.</summary>
public sealed class PvPLoadingPanel : Behaviour
{
    private const int FriendlyTitle = 66004;
    private const int RankedTitle = 66005;
    private const int TeamTitle = 66006;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public PvPLoadingCharItem[] CharItemArr = [];

    public void Init(ePVP_MODE_TYPE type)
    {
        SetTitle(type);
        if (type == ePVP_MODE_TYPE.TEAM_GAME)
            return;

        SetAvatar();
        if (CharItemArr.Length > 1 && VData.Instance.PvP.LoadingEnemyData is { } enemy)
            SetHero(1, enemy);
    }

    public void SetTitle(ePVP_MODE_TYPE type) =>
        LblTitle?.Text = type switch
        {
            ePVP_MODE_TYPE.FRIENDLY_GAME => FriendlyTitle.ToText(eSTRING_TYPE.UI),
            ePVP_MODE_TYPE.INDIVIDUAL_GAME => RankedTitle.ToText(eSTRING_TYPE.UI),
            ePVP_MODE_TYPE.TEAM_GAME => TeamTitle.ToText(eSTRING_TYPE.UI),
            _ => "",
        };

    public void SetAvatar() => CharItemArr.FirstOrDefault()?.InitAvatar();

    public void SetHero(int slot, CPvP_OpponentInfo data)
    {
        if (data.m_hero_info is not { m_index: not 0 } || slot < 0 || slot >= CharItemArr.Length)
            return;

        CharItemArr[slot].Init(slot, data);
    }

    public void RemoveUnits()
    {
        foreach (var item in CharItemArr)
            item.RemoveUnit();
    }
}
