/*
 * Fills one ranking row from a Record, and holds the static helpers that the lobby's other frames
 * use for the player's own line. Init stores the record and passes its fields through those
 * helpers, which take their widgets as parameters and touch no instance state. The stored record
 * is what OnInformationClick reads later to ask for that player's information.
 */
using System.Globalization;
using AldNet;
using AldNet.Scuffles;

namespace Aldmere;

/// <summary>A row of a scuffle ranking: the rank (a medal for the first three), class, level and name, wins or kills.</summary>
public sealed class ScufflesLobbyRankListItem : Behaviour
{
    /// <summary>
    /// The rank's digit is appended to this, so rank 2 shows icon_ranking_002. Raising MedalRanks
    /// needs a sprite of that pattern for each added rank.
    /// </summary>
    public const string MedalSprite = "icon_ranking_00";
    public const int MedalRanks = 3;
    public const int LevelText = 1232;
    public const string KillsFormat = "{0} kills";
    public const string WinsFormat = "{0} wins";
    public const string Counted = "n0";

    [Bind]
    public Sprite? spr_rank;

    [Bind]
    public Label? LblRank;

    [Bind]
    public Picture? TexJob;

    [Bind]
    public Label? lbl_JobName;

    [Bind]
    public Label? LblLevel;

    [Bind]
    public Label? LblName;

    [Bind]
    public Label? LblRecord;

    public Record? RankingData { get; private set; }

    public void Init(Record? rankingData, int rank, ScufflesLobbyTab type)
    {
        // Stored before the null check, so a row given no record also forgets its old one, and a
        // click on it asks for nothing. Its labels keep their old text.
        RankingData = rankingData;
        if (rankingData is null)
            return;

        LblLevel?.Text = LevelLine(rankingData.hero_level);
        LblName?.Text = NameOf(rankingData);
        ShowRank(spr_rank, LblRank, rank);
        LblRecord?.Text = RecordLine(type, rankingData.kill_count, rankingData.win_count);
        ShowJob(TexJob, lbl_JobName, rankingData.hero_class);
    }

    /// <summary>A computer hero's name comes from its row of the bot table; a hero's as the ranking tells it.</summary>
    private static string NameOf(Record row) =>
        row.hero_index < 0 && BotPlayerDataManager.Instance.TryGetValue((int)-row.hero_index, out _)
            ? BotHeroes.NameOf((int)row.hero_index)
            : row.hero_name;

    /// <summary>Another player's information; a computer hero has none.</summary>
    public void OnInformationClick()
    {
        // The pattern fails for a missing record as well as for a negative index; index 0 still
        // counts as a hero.
        if (RankingData is { hero_index: >= 0 } row)
            NetworkManager.Instance.RequestOtherCharacterInfo((int)row.hero_index).WrapNetworkErrors();
    }

    public static string LevelLine(int level) =>
        string.Format(CultureInfo.InvariantCulture, LevelText.ToText(eSTRING_TYPE.UI), level);

    /// <summary>A medal for the first three, the number for the others, and "-" for a rank not yet taken.</summary>
    public static void ShowRank(Sprite? sprite, Label? label, int rank)
    {
        // Both widgets are switched each time, since a reused row may have shown the other one.
        // Rank 3 shows the medal, rank 4 the text "4", and rank 0 a dash.
        var isMedal = rank is >= 1 and <= MedalRanks;
        GameUtility.SetActive(sprite, isMedal);
        GameUtility.SetActive(label, !isMedal);
        if (isMedal)
            sprite?.SpriteName = MedalSprite + rank.ToString(CultureInfo.InvariantCulture);
        else
            label?.Text = rank == 0 ? "-" : rank.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// The tab picks which count is shown, grouped by thousands: 1234 kills on the kill tab give
    /// "1,234 kills". A tab without a ranking gives an empty line.
    /// </summary>
    public static string RecordLine(ScufflesLobbyTab type, int kills, int wins) =>
        type switch
        {
            ScufflesLobbyTab.KillRank => string.Format(
                CultureInfo.InvariantCulture,
                KillsFormat,
                kills.ToString(Counted, CultureInfo.InvariantCulture)
            ),
            ScufflesLobbyTab.WinRank => string.Format(
                CultureInfo.InvariantCulture,
                WinsFormat,
                wins.ToString(Counted, CultureInfo.InvariantCulture)
            ),
            _ => "",
        };

    public static void ShowJob(Picture? picture, Label? name, eREQUIREMENT_CLASS heroClass)
    {
        if (picture != null)
        {
            // The texture that GetTexture returns is shown at once, and the callback puts its own
            // texture in the same picture when it is called.
            var profile = IconTextureManager.GetProfileTextureName(heroClass);
            picture.Texture = IconTextureManager.Instance.GetTexture(
                IconTexCategory.Job,
                profile,
                texture => picture.Texture = texture
            );
        }

        name?.Text = heroClass.ToClassName();
    }
}
