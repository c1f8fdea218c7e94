/*
 * Hands server replies straight to NetworkManager.ApplyPotionEffect_Single and checks what they do
 * to the quick slots and to the hero's health, then checks HealOf's arithmetic by itself. The
 * constructor writes and mounts a small controller prefab before ResManager starts, so that the
 * HUD finds its buttons there. The health test gets its item row and the hero's floor from
 * PotionRows, which must live until the last reply has been applied.
 */
using Aldmere.Tests.Units.Heroes;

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
        // Both slots are set waiting first; otherwise the final check would pass without the reply
        // doing anything.
        foreach (var slot in slots)
            slot.IsSendReq = true;

        NetworkManager.ApplyPotionEffect_Single(new Response(new WireObject { ["0"] = ResultCode.FAIL.Key }));

        Assert.All(slots, slot => Assert.False(slot.IsSendReq));
    }

    /// <summary>The heal comes with the server's answer: a refused potion leaves the hero's health as it was.</summary>
    [Fact]
    public void ARefusedPotionHealsNothing_AndAGrantedOneHeals()
    {
        const int PotionId = 7001;
        const int Heal = 100;
        using var rows = new PotionRows(PotionId, Heal);
        GameUnitManager.Instance.AvatarInfo.SetID("1");
        var status = HeroFloor.Spawn("1", Vector3.Zero).Status!;
        // Two heals below the maximum leave room for the granted one: the hero starts 200 short
        // and ends 100 short, so no cap can hide the gain.
        status.SetHp(status.MaxHp - (2 * Heal));
        var before = status.CurHp;
        // The replies below carry only a result code, so which potion heals has to come from this
        // request, sent before them.
        NetworkManager.Instance.RequestUsePotion(eEQUIP_SLOT.EXPEND_1, potionUID: 1, PotionId);

        NetworkManager.ApplyPotionEffect_Single(new Response(new WireObject { ["0"] = ResultCode.FAIL.Key }));
        Assert.Equal(before, status.CurHp);

        NetworkManager.ApplyPotionEffect_Single(new Response(new WireObject { ["0"] = ResultCode.SUCCESS.Key }));
        Assert.Equal(before + Heal, status.CurHp);
    }

    /// <summary>
    /// Percent kinds count in ten-thousandths: 2500 of 1000 health is 250, and 1000 gives 100
    /// health and 20 of 200 SP. The heal_sp value is taken flat.
    /// </summary>
    [Theory]
    [InlineData(eOPTION_LIST.heal_hp_percent, 2500, 250, 0)]
    [InlineData(eOPTION_LIST.heal_sp, 40, 0, 40)]
    [InlineData(eOPTION_LIST.heal_hp_sp_percent, 1000, 100, 20)]
    public void APotionHealsByItsKind(eOPTION_LIST kind, int value, int hp, int sp)
    {
        var potion = new ItemInfoData { item_Main_Ability_Group = [new MainAbility(kind, false, value)] };
        Assert.Equal((hp, sp), NetworkManager.HealOf(potion, maxHp: 1000, maxSp: 200));
    }

    /// <summary>The hero's floor, and a potion that heals a fixed amount of health.</summary>
    private sealed class PotionRows : IDisposable
    {
        private readonly HeroFloor floor = new();
        private readonly Potions potions = new();

        public PotionRows(int id, int heal) => potions.Add(id, heal);

        public void Dispose()
        {
            // Released in the reverse of the order in which the fields were made.
            potions.Dispose();
            floor.Dispose();
        }

        private sealed class Potions : TableFixture
        {
            public void Add(int id, int heal) =>
                Fill(ItemInfoDataManager.Instance, new { index = id }).Get(id)!.item_Main_Ability_Group = [
                    new MainAbility(eOPTION_LIST.heal_hp, false, heal),
                ];
        }
    }
}
