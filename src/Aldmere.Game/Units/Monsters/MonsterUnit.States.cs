/*
 * Lets a control state be asked for by its character type, as MonsterCtrlState_Run asks for
 * CharCtrlState_Ready, and swaps in the monster's version from one static table.
 */
namespace Aldmere;

public partial class MonsterUnit
{
    /// <summary>The character states that a monster plays in its own way; the rest are the character's.</summary>
    private static readonly Dictionary<Type, Type> OwnCtrlStates = new()
    {
        [typeof(CharCtrlState_Spawn)] = typeof(MonsterCtrlState_Spawn),
        [typeof(CharCtrlState_Ready)] = typeof(MonsterCtrlState_Ready),
        [typeof(CharCtrlState_Auto)] = typeof(MonsterCtrlState_Auto),
        [typeof(CharCtrlState_Chase)] = typeof(MonsterCtrlState_Chase),
        [typeof(CharCtrlState_Run)] = typeof(MonsterCtrlState_Run),
        [typeof(CharCtrlState_Attack)] = typeof(MonsterCtrlState_Attack),
        [typeof(CharCtrlState_Death)] = typeof(MonsterCtrlState_Death),
        [typeof(CharCtrlState_Death_Loop)] = typeof(MonsterCtrlState_Death_Loop),
        [typeof(CharCtrlState_Down_Death)] = typeof(MonsterCtrlState_Down_Death),
        [typeof(CharCtrlState_Down_Death_Loop)] = typeof(MonsterCtrlState_Down_Death_Loop),
    };

    /// <summary>
    /// The type is its own fallback: CharCtrlState_Ready gives MonsterCtrlState_Ready, while
    /// CharCtrlState_Manual has no entry and comes back unchanged. The parameters play no part.
    /// </summary>
    public override Type GetMappingCtrlState(Type cur, object?[]? nextParams) =>
        OwnCtrlStates.GetValueOrDefault(cur, cur);
}
