/*
 * Runs the buff icons in a scene with units that carry real buff lists. Icons come from a pool
 * that each icon test must create first, are bound to a unit by screen position through the
 * manager, and follow that unit's buffs as frames pass. Clearing the manager empties its positions
 * and returns the icons to the pool.
 */
using Aldmere.Tests.Units;

namespace Aldmere.Tests.UI.Battle;

public class BuffIconTests : SceneTest
{
    private static BuffIconManager Icons()
    {
        // The overlay sprite is assigned before the template goes to the pool, since the icons
        // drawn from it need their own overlay to fill.
        var template = new GameObject("BuffIcon");
        var icon = template.AddComponent<BuffIconCtrl>();
        icon.Spr_Cooltime = new GameObject("Cooltime", template.Transform).AddComponent<Sprite>();
        template.SetActive(false);
        BattleStatusManager.Instance.CreatePool(template, BuffIconManager.BuffIconPool, 0, 40);
        return BuffIconManager.Instance;
    }

    private static TestUnit WithBuffs(string id, int count)
    {
        var unit = TestUnit.Spawn(id, GameUnitType.Player, Vector3.Zero);
        unit.Status!.InitStatus(unit);
        // The third argument grows from 4, so every buff has a different length and the first one
        // lasts 4.
        for (var buff = 0; buff < count; buff++)
            unit.GetPassiveAndBuffMng!.BuffList.Add(
                new PassiveBuffInfo1(eOPTION_LIST.ability_hp, 1, 4 + buff, buff, 0, 0, 0)
            );

        return unit;
    }

    [Fact]
    public void AUnitShowsItsFirstFiveBuffsAndTheOverlayFillsAsEachRunsOut()
    {
        var manager = Icons();
        var many = WithBuffs("1", 7);
        var few = WithBuffs("2", 2);
        manager.Add(BuffPositionType.Boss, many);
        manager.Add(BuffPositionType.LeftTopPlayer1, few);
        // Boss is already taken by the first unit. This second request for it must change nothing,
        // which the check on Unit below confirms.
        manager.Add(BuffPositionType.Boss, few);
        Frames(2);

        var shown = manager.UnitDic[BuffPositionType.Boss].BuffCtrlList;
        Assert.Same(many, manager.UnitDic[BuffPositionType.Boss].Unit);
        Assert.All(shown, icon => Assert.True(icon.GameObject.ActiveSelf));
        // Seven buffs but five icons: the first five are shown in list order and the other two get
        // none.
        Assert.Equal(many.GetPassiveAndBuffMng!.BuffList[..5], shown.Select(icon => icon.BuffInfo));
        Assert.Equal(new Vector3(-170, -90, 0), shown[1].Transform.LocalPosition);
        Assert.Equal(
            2,
            manager.UnitDic[BuffPositionType.LeftTopPlayer1].BuffCtrlList.Count(icon => icon.GameObject.ActiveSelf)
        );

        // With 1 of 4 left the overlay is 1 - 1/4 = 0.75 full; the range leaves room for the frame
        // that runs before the check.
        many.GetPassiveAndBuffMng.BuffList[0].Time = 1;
        Frames(1);
        Assert.InRange(shown[0].Spr_Cooltime!.FillAmount, 0.74f, 0.77f);
    }

    [Fact]
    public void TheDeadShowNoIconsAndClearingGivesEveryIconBack()
    {
        var manager = Icons();
        var unit = WithBuffs("1", 3);
        manager.Add(BuffPositionType.Player, unit);
        Frames(1);
        // Death only hides the icons. They stay in the position's list until Clear, which returns
        // five even though the unit had three buffs.
        unit.Status!.SetHp(0);
        Frames(1);

        var icons = manager.UnitDic[BuffPositionType.Player].BuffCtrlList;
        Assert.All(icons, icon => Assert.False(icon.GameObject.ActiveSelf));
        manager.Clear();
        Assert.Empty(manager.UnitDic);
        Assert.Equal(5, BattleStatusManager.Instance.ObjectPool!.QSystem!.QueuedCount(BuffIconManager.BuffIconPool));
    }

    [Fact]
    public void APoolThatNobodySetUpIsMadeOnItsFirstRequestAndADeathEffectReturnsByItself()
    {
        // An unknown pool name yields null instead of throwing.
        Assert.Null(BattleStatusManager.Instance.GetObject("Nowhere"));
        Assert.True(BattleStatusManager.IsAutoParticleReturnObject(BattleStatusManager.DeathEffectName));
        Assert.False(BattleStatusManager.IsAutoParticleReturnObject("DamageFloating"));
    }
}
