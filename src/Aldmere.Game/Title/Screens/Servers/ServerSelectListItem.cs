/*
 * Draws one server group from its CLobbyInfo record. OnEnter stores the record and Renewal redraws
 * from it: the name and crowding colour, then the hero or a text in its place, then the marks that
 * depend on the connected and the chosen group. Clicks change nothing here; they send events, and
 * ServerSelectState answers them by storing the choice and having the whole list redrawn. Whether
 * a group is being checked is read from state, while crowding comes from complex.
 */
namespace Aldmere;

/// <summary>One server of the list: its name and how crowded it is, and the player's hero there, if any.</summary>
public sealed class ServerSelectListItem : Behaviour
{
    private const int FullText = 132000004;
    private const int OpenForHeroesText = 132000012;
    private const int HeroLevelText = 100001232;
    private const int VeryBusyText = 132000002;
    private const int BusyText = 132000001;
    private const int SmoothText = 132000000;
    private const int ClosedText = 132000003;

    // Crowding beyond the very busy mark: nobody may move there, whatever they have.
    private const int Closed = 4;

    private static readonly Color Red = new(1, 0, 0, 1);
    private static readonly Color Orange = new(1, 125 / 255f, 0, 1);
    private static readonly Color Green = new(0, 1, 0, 1);

    [Bind]
    public Label LabelServerName = null!;

    [Bind]
    public Sprite spr_ServerBusy = null!;

    [Bind]
    public Picture? tex_Class;

    [Bind]
    public Label lbl_CharacterLv = null!;

    [Bind]
    public Label LabelCharacterName = null!;

    [Bind]
    public Label LabelIsCreate = null!;

    [Bind]
    public Sprite SpriteSelectEffect = null!;

    [Bind]
    public Sprite spr_curServerCheck = null!;

    [Bind]
    public Sprite spr_btnDim = null!;

    [NotCloned]
    public CLobbyInfo? lobbyInfo { get; private set; }

    /// <summary>
    /// A cid of 0 is a hero too; a negative cid, or no record yet, means none.
    /// </summary>
    private bool HasHero => lobbyInfo is { cid: >= 0 };

    /// <summary>
    /// The entry test comes first, so a group being checked is grey however crowded it is.
    /// </summary>
    public static Color GetStateColor(CLobbyInfo info) =>
        !ServerInfoManager.IsEnterServer(info) ? GameUtility.GetColor(eUICOLOR.GRAY)
        : info.complex == (int)eServerSaturatState.VERYCHAOTIC ? Red
        : info.complex == (int)eServerSaturatState.CHAOTIC ? Orange
        : Green;

    /// <summary>
    /// Keeps the same order of tests as GetStateColor, so that the word and the colour agree; a new
    /// crowding step has to go into both.
    /// </summary>
    public static string GetStateName(CLobbyInfo info) =>
        (
            !ServerInfoManager.IsEnterServer(info) ? ClosedText
            : info.complex == (int)eServerSaturatState.VERYCHAOTIC ? VeryBusyText
            : info.complex == (int)eServerSaturatState.CHAOTIC ? BusyText
            : SmoothText
        ).ToText();

    public void OnEnter(CLobbyInfo info)
    {
        lobbyInfo = info;
        Renewal();
    }

    /// <summary>
    /// Does nothing until OnEnter has given the item a record.
    /// </summary>
    public void Renewal()
    {
        if (lobbyInfo is not { } info)
            return;

        LabelServerName.Text = info.group_id.ToServerName();
        spr_ServerBusy.Color = GetStateColor(info);
        ShowHero(info);
        ShowMarks(info);
    }

    public void OnClickServerItem() => UIStateManager.SendEventMessage("OnServerItemClick", lobbyInfo);

    public void OnClickServerChange() => UIStateManager.SendEventMessage("OnClickServerChange");

    private void ShowHero(CLobbyInfo info)
    {
        // Closed outranks the hero: with complex 4 even a player who has a hero there sees the
        // full text and no hero. Otherwise a hero hides the text, and without one the text depends
        // on crowding and create_flg: a smooth group with create_flg 1 gives the green text, with
        // create_flg 0 the red one.
        var isShown = info.complex != Closed && HasHero;
        if (info.complex == Closed)
            SetCreateText(FullText, eUICOLOR.RED);
        else if (isShown)
            LabelIsCreate.Text = "";
        else if (info.complex != (int)eServerSaturatState.VERYCHAOTIC && info.create_flg != 0)
            SetCreateText(OpenForHeroesText, eUICOLOR.GREEN);
        else
            SetCreateText(FullText, eUICOLOR.RED);

        GameUtility.SetActive(tex_Class, isShown);
        // Emptied when no hero is shown, because the same item is filled again with other records
        // and would keep the last hero's name and level.
        LabelCharacterName.Text = isShown ? info.nick : "";
        lbl_CharacterLv.Text = isShown ? string.Format(HeroLevelText.ToText(), info.jobLevel) : "";
        if (isShown && tex_Class != null)
            tex_Class.Texture = IconTextureManager.Instance.GetTexture(
                IconTexCategory.Job,
                Portrait(info),
                SetPortrait
            );
    }

    private void ShowMarks(CLobbyInfo info)
    {
        var servers = VData.Instance.ServerData;
        var connected = ConnectionManager.Instance.GetSelectServerGroupId();
        var chosen = servers?.GetSelectLobbyInfo();
        // Until the player chooses, the connected group counts as the selected one. When connected
        // to 3 with nothing chosen, item 3 sets its dim here; once 5 is chosen, item 5 does.
        var selectedGroup = chosen?.group_id ?? connected;
        var isConnected = info.group_id == connected;
        if (selectedGroup == info.group_id)
            spr_btnDim.GameObject.SetActive(!CanMoveTo(info) || isConnected);

        spr_curServerCheck.GameObject.SetActive(isConnected);
        // Needs a real choice, unlike selectedGroup, so the connected group has no effect before a
        // click.
        SpriteSelectEffect.GameObject.SetActive(chosen is not null && chosen.group_id == info.group_id);
    }

    /// <summary>
    /// A hero opens a very busy group and one with create_flg 0, but not a closed one. A very busy
    /// group passes with cid 12 and fails with cid -1.
    /// </summary>
    private bool CanMoveTo(CLobbyInfo info) =>
        info.complex != Closed
        && !(info.complex == (int)eServerSaturatState.VERYCHAOTIC && !HasHero)
        && (info.create_flg != 0 || HasHero);

    private void SetCreateText(int text, eUICOLOR color)
    {
        LabelIsCreate.Text = text.ToText();
        LabelIsCreate.Color = GameUtility.GetColor(color);
    }

    private static string Portrait(CLobbyInfo info) =>
        IconTextureManager.GetProfileTextureName((eREQUIREMENT_CLASS)info.job);

    private void SetPortrait(Texture2D texture)
    {
        if (tex_Class != null)
            tex_Class.Texture = texture;
    }
}
