namespace Aldmere;

/// <summary>What a main tab and a sub tab of the shop share: their screen and main tab, the chosen look, and a hot or event badge.</summary>
public abstract class ShopTabBadges : UICommonTabNewWithMultiText
{
    [Bind]
    public GameObject? SprHot;

    [Bind]
    public GameObject? SprEvent;

    public eDISPLAY_TAB MainTabType { get; protected set; }

    public bool IsSelect { get; private set; }

    public ShopPanelManager? ShopPanel { get; protected set; }

    public void SetSelect(bool isSelect)
    {
        IsSelect = isSelect;
        SetEnable(isSelect);
    }

    public void SetDefalutNotice()
    {
        GameUtility.SetActive(SprHot, false);
        GameUtility.SetActive(SprEvent, false);
    }

    public void SetHot()
    {
        GameUtility.SetActive(SprHot, true);
        GameUtility.SetActive(SprEvent, false);
    }

    public void SetEvent()
    {
        GameUtility.SetActive(SprEvent, true);
        GameUtility.SetActive(SprHot, false);
    }

    public void SetNew() => SetEnableNew(true);
}
