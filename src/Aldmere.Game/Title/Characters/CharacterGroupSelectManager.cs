/*
 * Dresses the camp choice from OwnerMidlandCamp and turns clicks into messages. Init compares the
 * holder with the two camps and sets the banners from the two results, so it must run again to
 * show a change of holder. A pick sends SelectGroup with 1 or 2 and then asks for the view's state
 * to be removed; the view itself keeps no record of the choice.
 */
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>The view of the group choice: each camp's banner, dressed by which camp holds the midland.</summary>
public sealed class CharacterGroupSelectManager : Behaviour
{
    private const int RestartQuestionText = 100101099;

    private static readonly Color Teal = Color.Parse("#477C92");
    private static readonly Color Indigo = Color.Parse("#383677");

    [Bind]
    public GameObject? goBackChaos;

    [Bind]
    public ImageWidget? texVideo;

    [Bind]
    public GameObject? goOrder1;

    [Bind]
    public GameObject? goChaos1;

    [Bind]
    public GameObject? goOrder2;

    [Bind]
    public GameObject? goChaos2;

    [Bind]
    public ImageWidget? maskGroup1;

    [Bind]
    public ImageWidget? maskGroup2;

    [Bind]
    public Label? selectGroup1;

    [Bind]
    public Label? selectGroup2;

    [Bind]
    public GameObject? notiGroup1;

    [Bind]
    public GameObject? notiGroup2;

    public void Init()
    {
        // Either camp may hold the midland, or neither; both flags are then false, the chaos
        // background replaces the video picture, and both banners take their chaos form in indigo.
        var holder = VData.Instance.UserData.OwnerMidlandCamp;
        var first = holder == eCAMP.VALHALLA;
        var second = holder == eCAMP.HELHEIM;
        GameUtility.SetActive(goBackChaos, !first && !second);
        GameUtility.SetActive(texVideo, first || second);
        // One picture serves both camps: it is mirrored for HELHEIM and stands as drawn for
        // VALHALLA.
        texVideo?.Flip = second ? SpriteFlip.Horizontal : SpriteFlip.None;
        GameUtility.SetActive(goOrder1, first);
        GameUtility.SetActive(goChaos1, !first);
        GameUtility.SetActive(goOrder2, second);
        GameUtility.SetActive(goChaos2, !second);
        Paint(maskGroup1, selectGroup1, first ? Teal : Indigo);
        Paint(maskGroup2, selectGroup2, second ? Teal : Indigo);
        GameUtility.SetActive(notiGroup1, first);
        GameUtility.SetActive(notiGroup2, second);
    }

    public void OnClickGroup1() => PickGroup(1);

    public void OnClickGroup2() => PickGroup(2);

    public void OnClickGroupSelect() => UIStateManager.SendEventMessage("RemoveThatState");

    /// <summary>Asks whether to start the game again, which is the way back from here.</summary>
    public void OnClickBack() =>
        UIManager.Instance.AlertPopupState(
            RestartQuestionText.ToText(),
            BUTTONTYPE.YESORNO,
            ApplicationManager.RestartApp
        );

    private void PickGroup(int group)
    {
        // The choice goes out before the removal is asked for, so the two messages must keep this
        // order.
        UIStateManager.SendEventMessage("SelectGroup", group);
        OnClickGroupSelect();
    }

    private static void Paint(ImageWidget? mask, Label? caption, Color color)
    {
        mask?.GradientTop = color;
        caption?.EffectColor = color;
    }
}
