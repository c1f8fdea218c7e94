/*
 * Writes the captions of the victory title. RenewalChallenge puts the same word in the main label
 * and its effect label, so the two match, and names the floor last cleared, not the one to climb
 * next.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>The title of a cleared floor: the word of victory and the tower with the floor just cleared.</summary>
public sealed class VictoryChallengeTitleFrame : Behaviour
{
    private const int VictoryText = 7562;
    private const int FloorText = 8554;

    [Bind]
    public Label? LabelVictory;

    [Bind]
    public Label? lbl_VictoryEff;

    [Bind]
    public Label? LabelStage;

    [Bind]
    public GameObject? GoEffect;

    public float TitleEffectDuration { get; set; } = 2f;

    public void RenewalChallenge()
    {
        var victory = VictoryText.ToText(eSTRING_TYPE.UI);
        LabelVictory?.Text = victory;
        lbl_VictoryEff?.Text = victory;
        var tower = VData.Instance.ChallengeTower;
        // The text's first placeholder takes the tower's index and its second the floor.
        LabelStage?.Text = string.Format(
            CultureInfo.InvariantCulture,
            FloorText.ToText(eSTRING_TYPE.UI),
            tower.ChallengeTowerIndex,
            tower.StageNoLastCleared
        );
    }

    protected override void OnDestroy()
    {
        // The effect object is destroyed together with the frame; the check covers one that was
        // not bound.
        if (GoEffect != null)
            ResManager.Destroy(GoEffect);

        base.OnDestroy();
    }
}
