namespace Aldmere;

/// <summary>A menu button of the connection reward popup; the popup shows its selection through its own list.</summary>
public sealed class ConnectionRewardPopupMenuBtn : Behaviour
{
    public eATTENDANCE_BTN_TYPE type;

    [Bind]
    public GameObject? spr_Select;

    public void Init() { }

    public void OnActive(bool isSelect) => GameUtility.SetActive(spr_Select, isSelect);

    public void OnClickBtn() { }
}
