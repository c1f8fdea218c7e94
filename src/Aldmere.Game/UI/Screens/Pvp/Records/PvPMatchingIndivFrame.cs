/*
 * Fills the two cards of a one-against-one record and places the shared versus mark between them.
 * The player's card is drawn from the current character, not from the record, so it shows today's
 * level and guild.
 */
using AldNet;
using AldNet.PvP;

namespace Aldmere;

/// <summary>A duel's record: the player's card against the opponent's, under the kind of duel.</summary>
public sealed class PvPMatchingIndivFrame : Behaviour
{
    private const int FriendlyText = 55020;
    private const int DuelText = 55018;
    private static readonly Vector3 VersusPlace = new(0, -54, 0);
    private const int VersusSize = 200;

    [Bind]
    public Label? LblMatchType;

    [Bind]
    public PvPMatchingRecordPopupUserItem? EmblemAlly;

    [Bind]
    public PvPMatchingRecordPopupUserItem? EmblemEnemy;

    public void Init(RecordLast10 record, Sprite? sprVersus)
    {
        // The popup calls this for team records too, with the frame hidden; they leave its cards
        // untouched.
        if (record.type is not (PvpPlayType.FRIENDLY or PvpPlayType.PVP_1ON1))
            return;

        var kind = record.type == PvpPlayType.FRIENDLY ? FriendlyText : DuelText;
        LblMatchType?.Text = kind.ToText(eSTRING_TYPE.UI);
        EmblemAlly?.InitAvatar();
        EmblemEnemy?.Init(record.enemy_1);
        PvPMatchingRecordPopup.PlaceVersus(sprVersus, VersusPlace, VersusSize);
    }
}
