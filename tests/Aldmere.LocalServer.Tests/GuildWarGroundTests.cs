using AldNet.GuildWar;

namespace Aldmere.LocalServer.Tests;

/// <summary>The battlefields' walls as the server holds heroes to them: the map's for everyone, a camp's safety walls for the other camp.</summary>
public sealed class GuildWarGroundTests
{
    public static TheoryData<int, Camp, float, float, float, float, bool> Walks =>
        new()
        {
            // Out of the attack's camp on the first battlefield: through its gate, not through the wall beside it.
            { 1, Camp.ATTACK, 2, 2, 2, 6, false },
            { 1, Camp.DEFENSIVE, 2, 2, 2, 6, true },
            { 1, Camp.ATTACK, -16, 2, -16, 6, true },
            // Into the defence's camp in the middle: its gates let only the defence in.
            { 1, Camp.DEFENSIVE, -8, 52, -11, 49, false },
            { 1, Camp.ATTACK, -8, 52, -11, 49, true },
            { 1, Camp.ATTACK, -4, 30, -4, 40, false },
            // The wide gate of the ruins, off its wall's place by the forest wall's own offset.
            { 3, Camp.ATTACK, 8, 4, 8, 8, false },
            { 3, Camp.DEFENSIVE, 8, 4, 8, 8, true },
            { 3, Camp.ATTACK, 12, 4, 12, 8, true },
            { 2, Camp.ATTACK, -30, 44, -22, 44, false },
            { 2, Camp.DEFENSIVE, -22, 44, -30, 44, true },
        };

    [Theory]
    [MemberData(nameof(Walks))]
    public void AStepPassesOnlyWhereNoWallOfTheHerosFoesStands(
        int field,
        Camp camp,
        float fromX,
        float fromZ,
        float toX,
        float toZ,
        bool isBlocked
    ) =>
        Assert.Equal(
            isBlocked,
            GuildWarGround.IsBlocked(field, camp, new Vector3(fromX, 0, fromZ), new Vector3(toX, 0, toZ))
        );
}
