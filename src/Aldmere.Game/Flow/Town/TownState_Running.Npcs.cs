/*
 * Places a fixed cast of standing figures in the town and takes them away again. CreateNpcs turns
 * each row of the Townsfolk table into a DummyNpcState sub-state of the owner and keeps it in
 * Npcs, which is how RemoveNpcs finds it later. InitScene creates them after the maps have loaded,
 * and OnExit removes them before TownManager.Clear destroys the townsfolk root.
 */
namespace Aldmere;

// The townsfolk who stand about the town: where each stands, which way it faces and how big it is.
public sealed partial class TownState_Running
{
    private const float TownsfolkScale = 0.85f;
    private const float GuardScale = 0.9f;

    /// <summary>
    /// One row is one figure, and a template may be used by several rows. Heading is the turn about
    /// the vertical axis and Scale applies to all three axes: the second row becomes rotation (0,
    /// 138, 0) and scale (0.85, 0.85, 0.85). A new figure needs only a new row.
    /// </summary>
    private static readonly (string Template, Vector3 Position, float Heading, float Scale)[] Townsfolk =
    [
        ("Tervalisstyle_Male_01_Normal_Stand_01", new(2.78f, 0, 6.28f), 0, TownsfolkScale),
        ("Tervalisstyle_Male_01_Normal_Stand_02", new(-4, 0, -0.2f), 138, TownsfolkScale),
        ("Tervalisstyle_Male_01_Normal_Stand_03", new(10, 0, 9), -149, TownsfolkScale),
        ("Tervalisstyle_Male_01_Normal_Stand_03", new(-5, 0, 31), 20, TownsfolkScale),
        ("Tervalisstyle_Male_01_Normal_Stand_04", new(-1.8f, 0, 39), 135, TownsfolkScale),
        ("Tervalisstyle_Male_01_Normal_Stand_06", new(7.58f, 0, 30.8f), -45, TownsfolkScale),
        ("SiegeRobe_Female_01_Normal_Stand_01", new(18.76f, 0, 4.75f), 150, TownsfolkScale),
        ("SiegeRobe_Female_01_Normal_Stand_01", new(-19.5f, 0, 5), 134, TownsfolkScale),
        ("SiegeRobe_Female_01_Normal_Stand_02", new(-1.2f, 0, -18.8f), 50, TownsfolkScale),
        ("SiegeRobe_Female_01_Normal_Stand_02", new(4.5f, 0, 28.5f), -30, TownsfolkScale),
        ("SiegeRobe_Female_01_Normal_Stand_02", new(-5.2f, 0, -1.8f), 44, TownsfolkScale),
        ("Male_Soldier_03_Normal_Stand", new(0.5f, 0, 59), 170, GuardScale),
        ("Male_Soldier_03_Normal_Stand", new(3.5f, 0, 59), 190, GuardScale),
        ("Male_Soldier_03_Normal_Stand", new(2, 0, 58), 180, GuardScale),
        ("Male_Soldier_03_Normal_Stand", new(21, 0, 35), 270, GuardScale),
        ("Male_Soldier_03_Normal_Stand", new(21, 0, 32.5f), 270, GuardScale),
        ("Male_Soldier_03_Normal_Stand", new(29.5f, 0, 3), 270, GuardScale),
        ("Male_Soldier_03_Normal_Stand", new(29.5f, 0, 1), 270, GuardScale),
        ("Male_Soldier_03_Normal_Stand", new(1, 0, -19.5f), 0, GuardScale),
        ("Male_Soldier_03_Normal_Stand", new(3, 0, -19.5f), 0, GuardScale),
        ("Male_Soldier_03_Normal_Stand", new(-23.5f, 0, 3), 90, GuardScale),
        ("Male_Soldier_03_Normal_Stand", new(-23.5f, 0, 1), 90, GuardScale),
        ("Male_Soldier_03_Normal_Stand", new(-15.5f, 0, 35), 90, GuardScale),
        ("Male_Soldier_03_Normal_Stand", new(-15, 0, 33), 90, GuardScale),
        // The two who run the trading orders stand where the town's first view shows them whole, clear of the chat box
        // and of the screen's edges at every window size, so that their signs float over them.
        ("Porvane_Quest_1", new(-0.65f, 0, -2.53f), 140, GuardScale),
        ("Porvane_Quest_2", new(1.27f, 0, 3.15f), 90, GuardScale),
    ];

    /// <summary>
    /// Adds to Npcs without looking at what is there, so RemoveNpcs has to run between two calls or
    /// each figure would stand twice.
    /// </summary>
    public void CreateNpcs()
    {
        foreach (var (template, position, heading, scale) in Townsfolk)
        {
            var npc = Owner.AddSubState<DummyNpcState>(
                template,
                position,
                new Vector3(0, heading, 0),
                new Vector3(scale)
            );
            Npcs.Add(npc);
        }
    }

    public void RemoveNpcs()
    {
        // The list is emptied only after the loop, since changing a List while it is being
        // enumerated makes the enumeration throw.
        foreach (var npc in Npcs)
            Owner.RemoveSubState(npc);

        Npcs.Clear();
        // Entries that are already null are passed over, and the list is then emptied so that no
        // destroyed object stays referenced.
        foreach (var extra in townMonsters.Where(extra => extra != null))
            EngineObject.Destroy(extra);

        townMonsters.Clear();
    }
}
