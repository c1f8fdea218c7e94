/*
 * Follows one timed buff from start to end and checks the effects shown for it. RageRows fills the
 * option and skill tables, UnitFloor supplies the effect rows and the unit, and the test adds
 * pools for the two effects. The buff is then added to the unit's store, time is run past its end,
 * and Shown lists the active effects before and after.
 */
using Aldmere.Tests.Units;

namespace Aldmere.Tests;

public sealed class BuffEffectTests : SceneTest
{
    private const int Glow = 51;
    private const int Burst = 52;
    private const int AttackPlus = 61;
    private const int Rage = 71;

    private readonly UnitFloor floor = new();
    private readonly RageRows rows = new();

    /// <summary>
    /// Undone in reverse: the rows and the floor go while the scene they were built on still
    /// stands.
    /// </summary>
    public override void Dispose()
    {
        rows.Dispose();
        floor.Dispose();
        base.Dispose();
    }

    [Fact]
    public void A_buff_shows_its_glow_while_it_lasts_and_its_burst_once_as_it_runs_out()
    {
        floor.FxRows((Glow, 0, "Buff/Glow"), (Burst, 0, "Buff/Burst"));
        foreach (var name in new[] { "Buff/Glow", "Buff/Burst" })
        {
            var template = new GameObject(name);
            template.AddComponent<ParticleSystem>();
            // Switched off so that Shown, which takes only active objects, can't count a template
            // as a playing effect.
            template.SetActive(false);
            ParticleEffectManager.Instance.CreatePool(template, name, 0, 4);
        }

        var unit = UnitFloor.Spawn("1", GameUnitType.Player, Vector3.Zero);
        var store = unit.GetPassiveAndBuffMng!;
        store.Add(SkillHitDataDataManager.Instance.Get(Rage));
        var buff = Assert.Single(store.BuffList);
        // The exact list also proves that the burst doesn't play while the buff lasts.
        Assert.Equal(["Buff/Glow"], Shown());
        Assert.True(buff.DurationEffect?.ParticleEffect?.GameObject.ActiveSelf);

        // The buff lasts one second, so 1.1 seconds run just past its end, while the burst is
        // still there to be seen.
        EngineLoop.Run(seconds: 1.1f);
        Assert.Empty(store.BuffList);
        Assert.Null(buff.DurationEffect);
        // The attack bonus must go together with the buff, not only its entry in the list.
        Assert.Equal(0, store.GetValue(eOPTION_LIST.buff_attack_plus));
        Assert.Equal(["Buff/Burst"], Shown());
    }

    /// <summary>The buff effects now playing, by name.</summary>
    private static List<string> Shown() =>
        [
            .. ParticleEffectManager
                .Instance.GetComponentsInChildren<Transform>()
                .Select(node => node.GameObject)
                .Where(node => node.ActiveInHierarchy && node.Name.StartsWith("Buff/", StringComparison.Ordinal))
                .Select(node => node.Name.Replace("(Clone)", "", StringComparison.Ordinal)),
        ];

    /// <summary>A rage that adds attack for a second, with its glow and its burst.</summary>
    private sealed class RageRows : TableFixture
    {
        public RageRows()
        {
            // The skill row below reaches this option through buff_ability_option, so both must
            // use AttackPlus or the buff would add no attack.
            Fill(
                OptionDataManager.Instance,
                new
                {
                    index = AttackPlus,
                    option_list = (int)eOPTION_LIST.buff_attack_plus,
                    ability_Value = 50,
                }
            );
            // The time is in hundredths of a second, so 100 is the one second that the test
            // outlasts. Glow and Burst must match the effect rows that the test passes to the
            // floor.
            Fill(
                SkillHitDataDataManager.Instance,
                new
                {
                    id = Rage,
                    buff_ability_option = AttackPlus,
                    buff_time = 100,
                    buff_group = 9,
                    buff_duration_effect = Glow,
                    buff_end_effect = Burst,
                }
            );
        }
    }
}
