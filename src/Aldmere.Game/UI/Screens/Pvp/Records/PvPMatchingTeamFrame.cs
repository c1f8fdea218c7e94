/*
 * Fills both sides of a three-a-side record, then the scores, then places the versus mark. The
 * player's own card comes from the current character, while the five others come from the record.
 * The popup calls Init for other kinds of match as well, and those return before anything is
 * changed.
 */
using System.Globalization;
using AldNet;
using AldNet.PvP;

namespace Aldmere;

/// <summary>A team match's record: three cards a side and the two scores, the winner's in blue.</summary>
public sealed class PvPMatchingTeamFrame : Behaviour
{
    private const int CardsASide = 3;
    private const int VersusSize = 176;
    private const string Counted = "n0";
    private static readonly Vector3 VersusPlace = new(0, -69, 0);
    private static readonly (Color Top, Color Bottom) WinnerColours = (
        Color.FromBytes(153, 234, 255),
        Color.FromBytes(35, 174, 253)
    );
    private static readonly (Color Top, Color Bottom) LoserColours = (
        Color.FromBytes(255, 189, 142),
        Color.FromBytes(255, 102, 77)
    );

    [Bind]
    public Label? LblMatchScoreAlly;

    [Bind]
    public Label? LblMatchScoreEnemy;

    [Bind]
    public PvPMatchingRecordPopupUserItem[] EmblemAlly = [];

    [Bind]
    public PvPMatchingRecordPopupUserItem[] EmblemEnemy = [];

    public void Init(RecordLast10 record, Sprite? sprVersus)
    {
        // The popup runs this after the duel frame, so without the check a duel's versus mark
        // would be moved to the team's place and size.
        if (record.type != PvpPlayType.PVP_3ON3)
            return;

        InitAlly(record);
        InitEnemy(record);
        InitMatchScoreLabel(record);
        PvPMatchingRecordPopup.PlaceVersus(sprVersus, VersusPlace, VersusSize);
    }

    public void InitAlly(RecordLast10 record)
    {
        // The smaller bound allows for a template with fewer than three cards; cards beyond the
        // third are left alone.
        for (var place = 0; place < Math.Min(CardsASide, EmblemAlly.Length); place++)
        {
            var card = EmblemAlly[place];
            if (place == 0)
                card.InitAvatar();
            else
                card.Init(place == 1 ? record.ally_1 : record.ally_2);
        }
    }

    public void InitEnemy(RecordLast10 record)
    {
        // An absent enemy may be null here: the card's own Init then clears and hides it.
        RecordSimple[] enemies = [record.enemy_1, record.enemy_2, record.enemy_3];
        for (var place = 0; place < Math.Min(CardsASide, EmblemEnemy.Length); place++)
            EmblemEnemy[place].Init(enemies[place]);
    }

    /// <summary>Both scores; the winning side's in blue, the other's in orange.</summary>
    public void InitMatchScoreLabel(RecordLast10 record)
    {
        // The colours follow the recorded outcome, not a comparison of points: with win at 1 and
        // scores of 1500 and 900, "1,500" is blue and "900" orange, and equal scores would still
        // differ in colour.
        var isWon = record.win == 1;
        SetScore(LblMatchScoreAlly, record.ally_point, isWon ? WinnerColours : LoserColours);
        SetScore(LblMatchScoreEnemy, record.enemy_point, isWon ? LoserColours : WinnerColours);
    }

    private static void SetScore(Label? label, int score, (Color Top, Color Bottom) colours)
    {
        if (label == null)
            return;

        label.Text = score.ToString(Counted, CultureInfo.InvariantCulture);
        label.ApplyGradient = true;
        label.GradientTop = colours.Top;
        label.GradientBottom = colours.Bottom;
    }
}
