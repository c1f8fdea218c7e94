/*
 * Plays a timed reveal: Init hides the three objects and starts playEff, which lights the burst,
 * waits half a second and calls ShowAll. CompleteEffect cuts the wait short and goes to the same
 * end picture.
 */
namespace Aldmere;

/// <summary>The creation effect: a burst of light, then the hero's welcome and the close button.</summary>
public sealed class CharacterCreateEffManager : Behaviour
{
    private const float InfoDelay = 0.5f;

    [Bind]
    public GameObject? eff_Light;

    [Bind]
    public GameObject? go_Info;

    [Bind]
    public GameObject? btn_Close;

    public Routine? cor_effLight { get; private set; }

    public void Init()
    {
        // A routine left from an earlier Init would otherwise reveal the panel in the middle of
        // the new run.
        StopRoutine(cor_effLight);
        GameUtility.SetActive(eff_Light, false);
        GameUtility.SetActive(go_Info, false);
        GameUtility.SetActive(btn_Close, false);
        cor_effLight = StartRoutine(playEff());
    }

    public void CompleteEffect()
    {
        StopRoutine(cor_effLight);
        cor_effLight = null;
        ShowAll();
    }

    public void OnClickClose() => UIStateManager.SendEventMessage("RemoveThatState");

    private IEnumerator playEff()
    {
        GameUtility.SetActive(eff_Light, true);
        yield return new WaitForSeconds(InfoDelay);
        ShowAll();
        // A null handle marks a finished run.
        cor_effLight = null;
    }

    private void ShowAll()
    {
        GameUtility.SetActive(eff_Light, true);
        GameUtility.SetActive(go_Info, true);
        GameUtility.SetActive(btn_Close, true);
    }
}
