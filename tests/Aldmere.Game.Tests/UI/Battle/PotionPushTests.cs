namespace Aldmere.Tests.UI.Battle;

public class PotionPushTests : SceneTest
{
    public PotionPushTests()
    {
        const string Module =
            "<Node script=\"GameUIManager_ControllerModule\"><Node bind=\"ExpandBtn1\" script=\"ExpandItemButton\" />"
            + "<Node bind=\"ExpandBtn2\" script=\"ExpandItemButton\" /></Node>";
        Profile.Write("assets/UI/Dungeon/ControllerModule.prefab", Module);
        Resources.MountFolder(Profile["assets"]);
        ResManager.Instance.Init(false);
    }

    [Fact]
    public void ARefusedPotionFreesBothSlots()
    {
        var hud = new GameObject("Holder").AddComponent<GameUIManager>();
        var slots = hud.ExpandItemButtons.ToArray();
        Assert.Equal(2, slots.Length);
        foreach (var slot in slots)
            slot.IsSendReq = true;

        NetworkManager.ApplyPotionEffect_Single(new Response(new WireObject { ["0"] = ResultCode.FAIL.Key }));

        Assert.All(slots, slot => Assert.False(slot.IsSendReq));
    }

    [Theory]
    [InlineData(eOPTION_LIST.heal_hp_percent, 2500, 250, 0)]
    [InlineData(eOPTION_LIST.heal_sp, 40, 0, 40)]
    [InlineData(eOPTION_LIST.heal_hp_sp_percent, 1000, 100, 20)]
    public void APotionHealsByItsKind(eOPTION_LIST kind, int value, int hp, int sp)
    {
        var potion = new ItemInfoData { item_Main_Ability_Group = [new MainAbility(kind, false, value)] };
        Assert.Equal((hp, sp), NetworkManager.HealOf(potion, maxHp: 1000, maxSp: 200));
    }
}
