namespace Aldmere;

/// <summary>The banner of a raid skill just used: its name, shown for a moment.</summary>
public sealed class KnightsRaidSkillEff : UIBase
{
    private const float ShownSeconds = 1.6f;

    [Bind]
    public Label lbl_Title = null!;

    public void Init() => lbl_Title.Text = "";

    public void SetTitle(string title) => lbl_Title.Text = title;

    /// <summary>Shows the banner from its start, and hides it once it has been seen.</summary>
    public void startAnim()
    {
        GameObject.SetActive(true);
        StopRoutine(nameof(HideLater));
        StartRoutine(nameof(HideLater));
    }

    public IEnumerator HideLater()
    {
        yield return new WaitForSeconds(ShownSeconds);
        GameObject.SetActive(false);
    }
}
