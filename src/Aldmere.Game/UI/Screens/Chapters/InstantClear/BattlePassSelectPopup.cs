/*
 * Shows the chosen count and its cost, and leaves the limits to BattlePassSelectPopupState. Input
 * goes out as an event; the state limits it and calls SetPassCount, which redraws the field and
 * both labels.
 */
namespace Aldmere;

/// <summary>The count of instant clears with the tickets and action points it uses against those held.</summary>
public class BattlePassSelectPopup : Behaviour
{
    private const int HeldText = 110015;
    private const string UseAgainstHeld = "{0} [66FF89]{1}[-]";

    [Bind]
    public UIInputCount InputCount = null!;

    [Bind]
    public Label LblUseBattlePass = null!;

    [Bind]
    public Label LblUseActionPoint = null!;

    public int curBattlePass { get; private set; }

    public int curActionPoint { get; private set; }

    public int useCount { get; private set; }

    public int actionPointCost { get; private set; }

    public virtual void OnEnter(int cost)
    {
        // The held amounts are read once here, and like the cost they must be set before
        // SetPassCount prints them.
        curBattlePass = VData.Instance.AvatarInvenMng.GetInvenCount(eETC_TYPE.CHAPTER_CLEAR_TICKET);
        curActionPoint = VData.Instance.UserData.ActionPoint;
        InputCount.ChangeCallback = OnChangeInputValue;
        useCount = 1;
        actionPointCost = cost;
        SetPassCount(1);
    }

    public void SetPassCount(int count)
    {
        // Takes the count as given; the caller limits it. 3 clears at a cost of 5 print 3 tickets
        // and 15 points as used.
        useCount = count;
        InputCount.SetInputValue(count);
        var held = HeldText.ToText(eSTRING_TYPE.UI);
        LblUseBattlePass.Text = string.Format(UseAgainstHeld, useCount, string.Format(held, curBattlePass));
        var points = useCount * actionPointCost;
        LblUseActionPoint.Text = string.Format(UseAgainstHeld, points, string.Format(held, curActionPoint));
    }

    /// <summary>
    /// Sent as text because the state's handler reads a string and parses it.
    /// </summary>
    public void OnChangeInputValue(int count) =>
        UIStateManager.SendEventMessage(
            "OnChangeBattlePassInput",
            count.ToString(System.Globalization.CultureInfo.InvariantCulture)
        );
}
