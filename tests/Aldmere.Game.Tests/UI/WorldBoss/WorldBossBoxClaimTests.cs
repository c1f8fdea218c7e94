namespace Aldmere.Tests;

/// <summary>
/// A box the hero steps onto spins the reel and gives its boon only when the server grants the claim: a refused claim
/// changes nothing of the run, and a grant that comes after the next box stood is not played either.
/// </summary>
public sealed class WorldBossBoxClaimTests : PlayerStateTest
{
    private const int FeverBox = 1;

    public WorldBossBoxClaimTests()
    {
        Profile.Write(
            "assets/UI/" + WorldBossRandomBoxManager.SlotMachineTemplate + ".prefab",
            """<Widget script="SlotMachine" />"""
        );
        Resources.MountFolder(Profile["assets"]);
        Constants((BasisType.WORLD_BOSS_RANDOMBOX_SPAWN_COUNT, DataUnit.Integer, "1"));
        Details((BasisType.WORLD_BOSS_RANDOMBOX_SPAWN_TIME, 1, "0"));
        Fill(
            WorldBossRandomboxSetDataManager.Instance,
            new
            {
                id = FeverBox,
                box_effect_type = (int)eBOX_EFFECT_TYPE.FEVER,
                effect_time = 10,
                effect_value = 200,
            }
        );
    }

    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(true, 1, false)]
    [InlineData(true, 0, true)]
    public async Task OnlyAGrantedClaimOfTheCurrentBoxSpinsTheReel(bool isGranted, int claimedIndex, bool spins)
    {
        var boxes = new WorldBossRandomBoxManager { Claim = _ => Task.FromResult(isGranted) };
        boxes.Init([FeverBox]);
        boxes.CheckCreateBox();

        await boxes.ClaimAndSpin(boxes.RandBoxList[0], claimedIndex);

        Assert.Equal(spins, boxes.SlotMachineObj is not null);
        Assert.Equal(0, boxes.CurrIdx);
        Assert.Equal(eBOX_EFFECT_TYPE.NONE, State.WorldBoss.BoxState);
    }
}
