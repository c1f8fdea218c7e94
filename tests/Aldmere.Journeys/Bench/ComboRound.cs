using Aldmere.LocalServer.Tests;

namespace Aldmere.Journeys;

/// <summary>
/// A bench player standing at its place and swinging its combo round about it, a quarter turn a blow, as a client
/// sends its blows; each player swings on ticks of its own, so that the sends spread out.
/// </summary>
internal sealed class ComboRound(int number, Protocol skillUse)
{
    private const int ComboType = 0;
    private const int BlowsPerCombo = 4;
    private const int BlowEvery = 12;
    private const int QuarterTurn = 90;
    private const int WholeTurn = 360;

    private int blows;

    public void Act(int tick, RawClient raw)
    {
        if ((tick + number) % BlowEvery != 0)
            return;

        var use = new WireObject { ["1"] = ComboType, ["2"] = blows % BlowsPerCombo };
        use.PutFloatArray("3", [0, blows * QuarterTurn % WholeTurn, 0]);
        raw.Client.Send(skillUse.Key, use);
        blows++;
    }
}
