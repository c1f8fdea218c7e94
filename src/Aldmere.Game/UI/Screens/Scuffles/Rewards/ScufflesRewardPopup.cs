namespace Aldmere;

/// <summary>
/// The season's point rewards, one row each in the table's order. The window is laid out for every row that it holds,
/// and is cut to the rows that a reward fills, so that a season of few rewards shows no empty room under them.
/// </summary>
public sealed class ScufflesRewardPopup : Behaviour
{
    private const string WindowName = "Window";

    [Bind]
    public List<ScufflesRewardListItem> ScufflesRewardList = [];

    /// <summary>The height of the rows that no reward fills, which the window has given up; 0 before it is fitted.</summary>
    private int cut;

    public void Init()
    {
        var rows = ScufflesPointRewardDataManager.Instance.GetAll();
        var received = VData.Instance.Scuffles.RecvRewardData;
        for (var place = 0; place < ScufflesRewardList.Count; place++)
        {
            var row = place < rows.Count ? rows[place] : null;
            ScufflesRewardList[place].Init(row, row is null ? null : received.GetRecvRewardData(row.id));
        }

        FitToShownRows();
    }

    public void OnRewardReceived(int rewardIndex)
    {
        foreach (var item in ScufflesRewardList)
            item.OnSuccessReceivedReward(rewardIndex);
    }

    // The rows lie down a column from the window's top, the empty ones last. The window keeps its middle and gives up
    // their room: what it holds moves down by half of that, so that it keeps its place under the window's top edge.
    private void FitToShownRows()
    {
        if (ScufflesRewardList.Count < 2 || Transform.FindDescendant(WindowName) is not { } window)
            return;

        var first = window.InverseTransformPoint(ScufflesRewardList[0].Transform.Position).Y;
        var second = window.InverseTransformPoint(ScufflesRewardList[1].Transform.Position).Y;
        var empty = ScufflesRewardList.Count(row => !row.GameObject.ActiveSelf);
        var wanted = (int)MathF.Round(MathF.Abs(first - second) * empty);
        var change = wanted - cut;
        if (change == 0 || window.GetComponent<Widget>() is not { } frame)
            return;

        cut = wanted;
        var laidOut = frame.Height;
        frame.Height -= change;
        foreach (var child in window.Children)
        {
            // The frame and its shadow lie behind the whole window, and shrink with it about its middle.
            if (child.GetComponent<Widget>() is { } backdrop && backdrop.Height >= laidOut)
                backdrop.Height -= change;
            else
                child.LocalPosition = child.LocalPosition with { Y = child.LocalPosition.Y - (change / 2f) };
        }
    }
}
