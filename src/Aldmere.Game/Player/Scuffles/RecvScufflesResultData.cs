namespace Aldmere;

/// <summary>The points of the last scuffle match.</summary>
public sealed class RecvScufflesResultData
{
    public bool IsWin { get; private set; }

    /// <summary>The points for surviving to the end, which only a win brings.</summary>
    public int SurvivePoint { get; private set; }

    /// <summary>The points for taking part; a win's survival points are counted apart from them.</summary>
    public int TryPoint { get; private set; }

    public int KillPoint { get; private set; }

    public int TotalPoint { get; private set; }

    public void Init(bool isWin, int tryPoint, int killPoint, int totalPoint)
    {
        var winPoint = ScufflesData.TableRow?.reward_win_point ?? 0;
        IsWin = isWin;
        TryPoint = isWin ? tryPoint - winPoint : tryPoint;
        SurvivePoint = isWin ? winPoint : 0;
        KillPoint = killPoint;
        TotalPoint = totalPoint;
    }
}
