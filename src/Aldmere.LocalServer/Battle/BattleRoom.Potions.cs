namespace Aldmere.LocalServer;

// Potions in a fight: the drinker's client heals at once, and the room heals the same on its own numbers, so that
// the next hit box does not take the health back; the others hear the new health.
public sealed partial class BattleRoom
{
    /// <summary>Whether the fighter may drink now: alive, and in a fight that runs.</summary>
    public bool CanDrink(Fighter fighter) => Phase == RoomPhase.Running && !fighter.IsDead;

    /// <summary>Heals the fighter as the potion's row says, the same way the client works it out.</summary>
    public void Drink(Fighter fighter, ItemInfoData potion)
    {
        if (!CanDrink(fighter))
            return;

        var (hp, sp) = NetworkManager.HealOf(potion, fighter.MaxHp, fighter.MaxSp);
        if (hp != 0)
        {
            fighter.TakeHp(-hp);
            BundleAll(RoomBundleKind.HitBoxes, Protocol.NOTI_HPRegen, HealthOf(fighter), except: fighter);
        }

        if (sp != 0)
        {
            fighter.Sp = Math.Clamp(fighter.Sp + sp, 0, fighter.MaxSp);
            BundleAll(
                RoomBundleKind.HitBoxes,
                Protocol.NOTI_SPRegen,
                new WireObject { ["1"] = fighter.Id, ["3"] = fighter.Sp },
                except: fighter
            );
        }
    }

    private static WireObject HealthOf(Fighter fighter) => new() { ["1"] = fighter.Id, ["3"] = fighter.Hp };
}
