/*
 * Shows a single match record by handing it to both child frames and switching on the one that
 * suits its type. Each frame checks the type again and ignores a record that isn't its own, so
 * just one of them fills its cards and moves the versus mark they share. The title and the won or
 * lost sign are set here, after the frames. A null record leaves the popup as it was.
 */
using AldNet;
using AldNet.PvP;

namespace Aldmere;

/// <summary>One past match: its kind as the title, won or lost, and its players' cards, a duel's or a team's.</summary>
public sealed class PvPMatchingRecordPopup : Behaviour
{
    private const int TeamTitle = 55053;
    private const int DuelTitle = 55052;
    private const int FriendlyTitle = 55051;
    private const int OtherTitle = 55048;

    [Bind]
    public Sprite? SprVersus;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public GameObject? goResultLose;

    [Bind]
    public GameObject? goResultWin;

    [Bind]
    public PvPMatchingIndivFrame? FrameIndiv;

    [Bind]
    public PvPMatchingTeamFrame? FrameTeam;

    public void Init(RecordLast10? record)
    {
        if (record is null)
            return;

        // A type that is neither duel, friendly nor team still shows the duel frame, which refuses
        // it and keeps its earlier cards, under OtherTitle.
        var isTeam = record.type == PvpPlayType.PVP_3ON3;
        if (FrameIndiv != null)
        {
            FrameIndiv.GameObject.SetActive(!isTeam);
            FrameIndiv.Init(record, SprVersus);
        }

        if (FrameTeam != null)
        {
            FrameTeam.GameObject.SetActive(isTeam);
            FrameTeam.Init(record, SprVersus);
        }

        var title = record.type switch
        {
            PvpPlayType.PVP_3ON3 => TeamTitle,
            PvpPlayType.PVP_1ON1 => DuelTitle,
            PvpPlayType.FRIENDLY => FriendlyTitle,
            _ => OtherTitle,
        };
        LblTitle?.Text = title.ToText(eSTRING_TYPE.UI);
        // Only the value 1 counts as won; any other number shows the defeat.
        GameUtility.SetActive(goResultWin, record.win == 1);
        GameUtility.SetActive(goResultLose, record.win != 1);
    }

    /// <summary>Moves the versus mark, which both frames share, to the frame's place and size.</summary>
    public static void PlaceVersus(Sprite? versus, Vector3 place, int size)
    {
        if (versus == null)
            return;

        versus.Transform.LocalPosition = place;
        versus.Width = size;
        versus.Height = size;
    }
}
