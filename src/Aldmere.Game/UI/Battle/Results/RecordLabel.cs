/*
 * Fills and lays out one row of a result's records. OnEnter writes the texts first and then places
 * the currency icon, because both Reposition methods measure the printed width of text already
 * set. RepositionEvent is left to the caller; where there is a currency icon it measures from it,
 * so it belongs after RepositionGoods.
 */
namespace Aldmere;

/// <summary>One row of a result's records: a title, a value with its currency icon, and the badge of a bonus event.</summary>
public class RecordLabel
{
    private const int EventBonusText = 50174;
    private const float GoodsGap = 10;
    private const float EventPadding = 28;
    private const float EventIconGap = 41;
    private const float EventValueGap = 12;

    /// <summary>The whole row.</summary>
    [Bind]
    public GameObject? GoRecode;

    [Bind]
    public Label? LabelTitle;

    [Bind]
    public Label? LabelValue;

    [Bind]
    public Label? LabelEvent;

    [Bind]
    public Sprite? SpriteGoods;

    [Bind]
    public Sprite? SpriteEvent;

    public virtual void OnEnter(string title, string value, bool isActive, CmsEventInfo? eventInfo)
    {
        var isRunning = eventInfo?.IsRunningNow == true;
        if (LabelTitle != null)
            LabelTitle.Text = title;

        if (LabelValue != null)
            LabelValue.Text = value;

        if (SpriteEvent != null)
        {
            SpriteEvent.GameObject.SetActive(isRunning);
            if (isRunning && LabelEvent != null)
            {
                // Fractions round up: a bonus of 0.25 reads as 25, and one of 0.255 as 26. The
                // event cannot be null here, since isRunning is true only when there is one.
                var percent = (int)Math.Ceiling(eventInfo!.EventValue * 100);
                LabelEvent.Text = string.Format(EventBonusText.ToText(eSTRING_TYPE.UI), percent);
            }
        }

        SetActive(isActive);
        RepositionGoods();
    }

    public void SetActive(bool isActive) => GameUtility.SetActive(GoRecode, isActive);

    /// <summary>Puts the currency icon just left of the value's printed text.</summary>
    public void RepositionGoods()
    {
        if (SpriteGoods == null || LabelValue == null)
            return;

        var value = LabelValue.Transform.LocalPosition;
        var icon = SpriteGoods.Transform.LocalPosition;
        // The value's position is taken as the right end of its text: at X 200 with a printed
        // width of 80, the icon goes to 200 - (80 + 10) = 110.
        SpriteGoods.Transform.LocalPosition = new Vector3(
            value.X - (LabelValue.PrintedSize.X + GoodsGap),
            icon.Y,
            icon.Z
        );
    }

    public void RepositionEvent()
    {
        if (LabelEvent == null)
            return;

        // Half the badge's width, as the label is placed by its centre. A text 52 wide gives (52 +
        // 28) * 0.5 = 40; with the icon at 110 the label goes to 110 - (40 + 41) = 29. Without an
        // icon, a value at 200 that is 80 wide gives 200 - (80 + 12) - 40 = 68.
        var badge = (LabelEvent.PrintedSize.X + EventPadding) * 0.5f;
        float x;
        if (SpriteGoods != null)
            x = SpriteGoods.Transform.LocalPosition.X - (badge + EventIconGap);
        else if (LabelValue != null)
            x = LabelValue.Transform.LocalPosition.X - (LabelValue.PrintedSize.X + EventValueGap) - badge;
        else
            return;

        LabelEvent.Transform.LocalPosition = new Vector3(x, LabelEvent.Transform.LocalPosition.Y, 0);
    }
}
