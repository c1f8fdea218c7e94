namespace Aldmere;

/// <summary>The board view of a grand prix tab, with its mint pool and its entry.</summary>
public sealed class RankingView_GrandPrix : RankingView
{
    public override void InitInfo() => Unbuilt.Reached();

    public void InitMintPool(long totalMPPool, int participants) => Unbuilt.Reached();
}
