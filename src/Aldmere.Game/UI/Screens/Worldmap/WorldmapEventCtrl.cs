/*
 * Fills one event strip from an event record, or hides the strip when it is given none.
 */
namespace Aldmere;

/// <summary>A strip that announces a running adventure event: what it gives and when.</summary>
public sealed class WorldmapEventCtrl : Behaviour
{
    private const int GoldEventText = 50169;
    private const int ExpEventText = 50170;
    private const int GoldEvent = 4;
    private const int ExpEvent = 3;

    [Bind]
    public Label LblTitle = null!;

    [Bind]
    public Label LblTime = null!;

    public void Init(CmsEventInfo? info)
    {
        GameObject.SetActive(info is not null);
        if (info is null)
            return;

        // The value is a fraction and rounds up to a whole percent: 0.155 gives 16.
        var percent = (int)Math.Ceiling(info.EventValue * 100);
        LblTitle.Text = info.m_event_type switch
        {
            GoldEvent => string.Format(GoldEventText.ToText(eSTRING_TYPE.UI), percent),
            ExpEvent => string.Format(ExpEventText.ToText(eSTRING_TYPE.UI), percent),
            _ => "",
        };
        // Dates keep only what stands before the first space; hours and minutes are padded, so 9
        // and 5 read "09 : 05".
        LblTime.Text =
            info.m_every_day_use != 0
                ? $"{info.m_start_time.Split(' ')[0]} ~ {info.m_end_time.Split(' ')[0]}"
                : $"{info.m_start_hour:D2} : {info.m_start_min:D2} ~ {info.m_end_hour:D2} : {info.m_end_min:D2}";
    }
}
