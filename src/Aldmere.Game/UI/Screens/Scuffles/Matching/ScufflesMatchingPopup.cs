using System.Globalization;

namespace Aldmere;

/// <summary>The scuffle's matching: how many of the ten places are taken, and the seconds until the match is made.</summary>
public sealed class ScufflesMatchingPopup : Behaviour
{
    public const int Places = 10;
    private const string CountFormat = "{0}/10";
    private const int WaitingText = 7630;
    private const int SecondsLeftText = 140000056;
    private const float SecondsPerMillisecond = 0.001f;
    private const float Tick = 1;

    [Bind]
    public Label? LblCount;

    [Bind]
    public Label? waitMsg;

    [Bind]
    public ScufflesMatchingPopupMemberItem[] Members = [];

    public IEnumerator? coRemainSec { get; private set; }

    /// <summary>The places taken, counted round within ten, and the countdown started afresh.</summary>
    public void Init(int cnt, long remainSec)
    {
        var shown = ShownCount(cnt);
        LblCount?.Text = string.Format(CultureInfo.InvariantCulture, CountFormat, shown);
        for (var place = 0; place < Members.Length; place++)
            Members[place].SetOnOff(place < shown);

        if (coRemainSec is not null)
            StopRoutine(coRemainSec);

        coRemainSec = CoRemainSec(remainSec);
        StartRoutine(coRemainSec);
    }

    public static int ShownCount(int cnt) => cnt > Places ? ((cnt - 1) % Places) + 1 : cnt;

    /// <summary>Counts the whole seconds down to zero; a time not yet known shows the waiting line.</summary>
    public IEnumerator CoRemainSec(long remainSec)
    {
        if (remainSec < 0)
        {
            waitMsg?.Text = WaitingText.ToText(eSTRING_TYPE.UI);
            yield break;
        }

        var seconds = (int)(remainSec * SecondsPerMillisecond);
        while (seconds >= 0)
        {
            waitMsg?.Text = string.Format(
                CultureInfo.InvariantCulture,
                SecondsLeftText.ToText(eSTRING_TYPE.NONE),
                seconds
            );
            yield return new WaitForSeconds(Tick);
            seconds--;
        }
    }
}
