using System.Globalization;

namespace Aldmere;

/// <summary>
/// A reward tab that grows with time, the time online and the two trees alike: its banner, its content shown once the
/// banner is settled, and its counts read again every second while it is open.
/// </summary>
public abstract class TimeRewardTab : Behaviour
{
    private const int MinutesText = 12067;
    private const int SecondsPerMinute = 60;
    private const float RefreshSeconds = 1;

    [Bind]
    public GameObject? go_Objects;

    [Bind]
    public Picture? tex_Bg;

    public Routine? cor_refresh { get; private set; }

    /// <summary>Hides the content until the banner is settled, and starts the counting.</summary>
    public void Init()
    {
        GameUtility.SetActive(go_Objects, false);
        LoadPictures();
        OnInit();
        RestartRefresh();
    }

    /// <summary>Shows the content again after a reward was taken, and counts from now.</summary>
    public void Refresh()
    {
        UIStateManager.SendEventMessage("ConnectionRewardPopupLoadingOff");
        GameUtility.SetActive(go_Objects, true);
        RestartRefresh();
    }

    /// <summary>Asks for the banner and the tab's other pictures; the content shows once the banner is settled.</summary>
    protected abstract void LoadPictures();

    /// <summary>What the tab sets once each time it is chosen, before the first count.</summary>
    protected virtual void OnInit() { }

    protected void ShowBanner(string name) => TabBanner.Show(name, tex_Bg, go_Objects);

    /// <summary>Reads the times, the rewards and the buttons again.</summary>
    protected abstract void RefreshValues();

    /// <summary>A caption followed by whole minutes in a colour: "Played today 12 min".</summary>
    protected static string MinutesLine(int captionText, eUICOLOR color, int seconds) =>
        string.Format(
            CultureInfo.CurrentCulture,
            "{0}[{1}]{2}[-]{3}",
            captionText.ToText(eSTRING_TYPE.UI),
            GameUtility.GetColorString(color),
            seconds / SecondsPerMinute,
            MinutesText.ToText(eSTRING_TYPE.UI)
        );

    protected static string Minutes(int seconds) =>
        $"{seconds / SecondsPerMinute}\n{MinutesText.ToText(eSTRING_TYPE.UI)}";

    private void RestartRefresh()
    {
        StopRoutine(cor_refresh);
        cor_refresh = StartRoutine(Refreshing());
    }

    private IEnumerator Refreshing()
    {
        while (true)
        {
            RefreshValues();
            yield return new WaitForSeconds(RefreshSeconds);
        }
    }
}
