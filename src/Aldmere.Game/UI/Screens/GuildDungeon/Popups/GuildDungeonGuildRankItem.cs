/*
 * Shows one guild of the ranking and, on a click, asks the server about that guild.
 * GuildDungeonRankPopupFrameRank calls Init again whenever the list gives this view another index,
 * so Init must rewrite each label or a former guild's value would stay. The row is kept in
 * RecvGuildInfo, from which the click takes the guild's id.
 */
using AldNet.GuildDungeon;

namespace Aldmere;

/// <summary>One guild of the season's ranking: its rank, emblem, name, the dungeon it reached and its damage.</summary>
public sealed class GuildDungeonGuildRankItem : Behaviour
{
    private const int ValhallaText = 100050386;
    private const int HelheimText = 100050387;
    private const string ValhallaOutline = "#71C0E2b0";
    private const string HelheimOutline = "#512857b0";

    [Bind]
    public Sprite? spr_Rank;

    [Bind]
    public Label? LblRank;

    [Bind]
    public Sprite? SprEmblem;

    [Bind]
    public Label? LblGuildName;

    [Bind]
    public Label? LblChapter;

    [Bind]
    public Label? LblDamage;

    [Bind]
    public Label? lbl_camp;

    public GuildDungeon_guildInfo? RecvGuildInfo { get; private set; }

    public void Init(GuildDungeon_guildInfo? row)
    {
        RecvGuildInfo = row;
        if (row is null)
            return;

        GuildDungeonRanks.Show(row.Rank, LblRank, spr_Rank);
        GuildStateManager.SetEmblemImg(SprEmblem, row.EmblemID);
        LblGuildName?.Text = row.GuildName;
        LblDamage?.Text = GameUtility.GetCommaThreeDigits(row.Damage);
        // A map without data and a chapter text of 0 both end as 0, which shows a blank label
        // instead of looking up text 0.
        var chapter = GuildDungeonDataManager.Instance.Get(row.MapID)?.chapter_string ?? 0;
        LblChapter?.Text = chapter > 0 ? chapter.ToText() : "";
        SetCamp(row.Camp);
    }

    private void SetCamp(eCAMP camp)
    {
        var (outline, text) = camp switch
        {
            eCAMP.VALHALLA => (ValhallaOutline, ValhallaText),
            eCAMP.HELHEIM => (HelheimOutline, HelheimText),
            _ => ("", 0),
        };
        // A camp other than the two gives text 0: the label is hidden and the method returns
        // before the outline is parsed.
        GameUtility.SetActive(lbl_camp, text != 0);
        if (text == 0 || lbl_camp == null)
            return;

        lbl_camp.Text = text.ToText();
        lbl_camp.EffectColor = Color.Parse(outline);
    }

    public void OnClickGuildInfoBtn()
    {
        // A click before Init, or after Init with null, sends nothing.
        if (RecvGuildInfo is { } row)
            NetworkManager.Instance.RequestSimpleGuildInfo((int)row.GuildID).WrapNetworkErrors();
    }
}
