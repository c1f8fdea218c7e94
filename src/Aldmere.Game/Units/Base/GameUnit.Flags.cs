/*
 * Keeps combat flags that separate causes switch on and off under their own string ids; InitStates
 * swaps in new objects, so read them through the unit rather than keeping a reference.
 */
namespace Aldmere;

public partial class GameUnit
{
    /// <summary>
    /// The base CanAttack reads this too, so an invincible unit cannot attack.
    /// </summary>
    [NotCloned]
    public StackableBoolean<string> IsInvincible { get; private set; } = new();

    [NotCloned]
    public StackableBoolean<string> IsHalfInvincible { get; private set; } = new();

    [NotCloned]
    public StackableBoolean<string> IsSuperArmor { get; private set; } = new();

    /// <summary>While on, the unit's own decision making is suspended.</summary>
    [NotCloned]
    public StackableBoolean<string> IsNoBrain { get; private set; } = new();

    public virtual void SetInvincible(bool on, string id) => Switch(IsInvincible, on, id);

    public virtual void SetHalfInvincible(bool on, string id) => Switch(IsHalfInvincible, on, id);

    public virtual void SetSuperArmor(bool on, string id) => Switch(IsSuperArmor, on, id);

    public virtual void SetNoBrain(bool on, string id) => Switch(IsNoBrain, on, id);

    /// <summary>
    /// Off pops by id, so pass the same id that switched the flag on.
    /// </summary>
    private static void Switch(StackableBoolean<string> flag, bool on, string id)
    {
        if (on)
            flag.Push(id, true);
        else
            flag.Pop(id);
    }
}
