namespace Aldmere;

public sealed partial class CodeTest
{
    private const float Hundredth = 0.01f;

    /// <summary>
    /// Brings a monster of the scene's row under the next id, playing on its own at its spot, with a cut in the paths the
    /// size of its body that turns with it.
    /// </summary>
    private void BringMonster()
    {
        mobID++;
        var monster = GameUnitManager.Instance.CreateMonster(mobID, mobIndex, isNetwork: false, async: false);
        if (monster == null)
            return;

        monster.IsAutoMode = true;
        monster.SetPosition(MonsterPlace);
        Monster = monster;
        var radius = (MobDataManager.Instance.Get(mobIndex)?.radius ?? 0) * Hundredth;
        var cut = monster.GameObject.GetOrAddComponent<NavCut>();
        cut.Size = new Vector2(radius * 2);
        cut.UseRotation = true;
    }

    /// <summary>A knock-back that breaks super armour, taken as the hero's own.</summary>
    private static void HitPlayer(PlayerUnit player)
    {
        var hit = new SkillHitResult1
        {
            FinalDamage = 10,
            FinalHp = 100,
            NormalDamage = 5,
            ElementDamage = 1,
            ReactionType = eTRIGGER_REACTION_TYPE.SUPERARMOR_BREAK_KNOCK_BACK,
            ReactionValue = 1,
        };
        player.AddEvent(typeof(ChangeDamageCtrlStateLocalEvent), hit);
    }

    /// <summary>Equips the item of a row into a slot and dresses the hero again; nothing in the scene calls it.</summary>
    public void EquipItem(EquipManager equpMng, int index, eEQUIP_SLOT ik)
    {
        if (ItemInfoDataManager.Instance.Get(index) is not { } row)
            return;

        equpMng.setItem(new Equipment(row), ik);
        Player?.SetEquipment(false);
    }
}
