/*
 * Switches the widgets of the guild join page between its two tabs and sends no request itself.
 * GuildJoinState creates the panel, calls SetTab when a tab is picked and SetSelectLeftTab when
 * the found guilds are redrawn, and fills both lists. The typed name stays in input_Search until
 * that state reads it for a search.
 */
namespace Aldmere;

/// <summary>The join page's view: two tabs, the filters, the search field and the two lists of guilds.</summary>
public sealed class GuildJoinPanel : UIBase
{
    [Bind]
    public UICommonTabNew tab1 = null!;

    [Bind]
    public UICommonTabNew tab2 = null!;

    [Bind]
    public GameObject tab1Btns = null!;

    [Bind]
    public GameObject tab2Msgs = null!;

    [Bind]
    public GameObject tab2Btns = null!;

    [Bind]
    public GameObject spr_SelectAllBtn = null!;

    [Bind]
    public GameObject spr_SelectFreeBtn = null!;

    [Bind]
    public GameObject spr_SelectConfrimBtn = null!;

    [Bind]
    public GuildFindGuildList tab1List = null!;

    [Bind]
    public GuildFindGuildList tab2List = null!;

    [Bind]
    public InputField input_Search = null!;

    [Bind]
    public Label lbl_SearchGuide = null!;

    [Bind]
    public Sprite spr_Search = null!;

    [Bind]
    public Sprite spr_Refresh = null!;

    /// <summary>
    /// One flag drives both halves, so the two sides are never on together; a value other than
    /// Recommend shows the request side.
    /// </summary>
    public void SetTab(GuildJoinTabType type)
    {
        var recommend = type == GuildJoinTabType.Recommend;
        tab1.SetEnable(recommend);
        tab2.SetEnable(!recommend);
        tab1Btns.SetActive(recommend);
        tab1List.GameObject.SetActive(recommend);
        tab2Btns.SetActive(!recommend);
        tab2Msgs.SetActive(!recommend);
        tab2List.GameObject.SetActive(!recommend);
    }

    public void SetSelectLeftTab(GuildSearchType type)
    {
        spr_SelectAllBtn.SetActive(type == GuildSearchType.NONE);
        spr_SelectFreeBtn.SetActive(type == GuildSearchType.FREE);
        spr_SelectConfrimBtn.SetActive(type == GuildSearchType.CONFIRM);
    }

    public void OnChangeNewNoti() => lbl_SearchGuide.GameObject.SetActive(false);

    /// <summary>
    /// The hint that OnChangeNewNoti hides comes back here, and only when the field is submitted
    /// empty.
    /// </summary>
    public void OnSubmitNewNoti()
    {
        if (input_Search.Value.Length != 0)
            return;

        input_Search.Value = "";
        lbl_SearchGuide.GameObject.SetActive(true);
    }
}
