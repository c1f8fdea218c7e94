using Xunit.Abstractions;

namespace Aldmere.LocalServer.Tests.Battle;

/// <summary>
/// Duels on the game's own rows, heard as the person's client hears them: once a blow has knocked, downed, pulled or
/// stunned a fighter in the middle of its skill, no hit of that skill strikes after it, while both sides' blows and
/// skills still knock each other about.
/// </summary>
public sealed class CutShortDuelsTests(ITestOutputHelper output) : BuiltTablesTest
{
    private const int Duels = 6;

    [Fact]
    public void In_six_duels_no_skill_strikes_after_a_blow_threw_its_caster_out_of_it()
    {
        using var heroes = new FreshHeroes();
        var classes = BotPicker.FightingClasses();
        var heard = new HeardDuel();
        for (var duel = 1; duel <= Duels; duel++)
        {
            var person = heroes.Make(classes[duel % classes.Count], Duel.FirstFaction);
            var hand = new HandFighter(person);
            heard.Begin();
            PracticeDuel.PersonWins(
                person,
                duel,
                (room, _, now) =>
                {
                    heard.Now = now.ToUnixTimeMilliseconds();
                    hand.Tick(room, now);
                },
                heard
            );
        }

        output.WriteLine($"{heard.AfterCut} of {heard.Dealt} damage after a cut; {heard.Cuts} cuts heard");
        Assert.True(heard.Cuts > Duels, $"only {heard.Cuts} blows cut a skill in {Duels} duels");
        Assert.Equal(0, heard.AfterCut);
        Assert.Equal(0, heard.FiredAfterCut);
    }

    /// <summary>
    /// What the person's client is told, read for cut skills: when each fighter's last skill started, when a blow last
    /// threw it out of its stance, and which hits came after such a blow within the same skill. A skill starts at a
    /// tick, after the moments due at it, and is told at the tick's end with that tick's hits.
    /// </summary>
    private sealed class HeardDuel : IRoomSink
    {
        private readonly Dictionary<int, long> castAt = [];
        private readonly Dictionary<int, long> thrownAt = [];

        /// <summary>The room's tick being told, in milliseconds of the room's clock.</summary>
        public long Now { get; set; }

        public long Dealt { get; private set; }

        public long AfterCut { get; private set; }

        public int FiredAfterCut { get; private set; }

        public int Cuts { get; private set; }

        public void Begin()
        {
            castAt.Clear();
            thrownAt.Clear();
        }

        public void SendKey(Fighter to, string command, WireObject message)
        {
            var bundles = RoomBundleKinds.Pvp;
            if (command != bundles.Heroes.Key && command != bundles.Bullets.Key && command != bundles.HitBoxes.Key)
                return;

            foreach (var key in message.GetKeys())
            {
                foreach (var entry in message.GetSFSArray(key)!.Select(entry => (ISFSObject)entry.Data!))
                    Hear(to, key, entry);
            }
        }

        private void Hear(Fighter to, string key, ISFSObject entry)
        {
            if (key == Protocol.REQUEST_PVP1_SKILL_USE.Key && !entry.ContainsKey(Response.ResultCodeKey))
                castAt[to.Id] = Now;
            else if (key == Protocol.NOTI_SkillUse.Key)
                castAt[entry.GetInt("2")] = Now;
            else if (key == Protocol.NOTI_SpawnBullet.Key && IsCut(entry.GetInt("1")))
                FiredAfterCut++;
            else if (key == Protocol.NOTI_SkillHitBox.Key)
                HearHits(entry);
        }

        private void HearHits(ISFSObject box)
        {
            var caster = box.GetInt("1");
            var at = box.GetLong("st");
            var row = SkillHitDataDataManager.Instance.Get(box.GetInt("2"));
            var isStrike = row is { hit_type: (int)eHIT_TYPE.HITBOX };
            foreach (var target in box.GetSFSArray("3")!.Select(entry => (ISFSObject)entry.Data!))
            {
                var damage = target.GetInt("3") + target.GetInt("4") + target.GetInt("5") + target.GetInt("6");
                damage += target.GetInt("7");
                Dealt += damage;
                if (isStrike && IsCut(caster) && at > thrownAt[caster])
                    AfterCut += damage;

                if (Throws(target) && castAt.TryGetValue(target.GetInt("2"), out var cast) && cast < at)
                {
                    thrownAt[target.GetInt("2")] = at;
                    Cuts++;
                }
            }
        }

        /// <summary>Whether a blow threw the fighter out of its stance after its last skill started.</summary>
        private bool IsCut(int fighter) =>
            castAt.TryGetValue(fighter, out var cast) && thrownAt.TryGetValue(fighter, out var thrown) && thrown > cast;

        /// <summary>A knock-back, knock-down, pull or stun, unless a hold in place kept the fighter where it stood.</summary>
        private static bool Throws(ISFSObject target)
        {
            var reaction = (eTRIGGER_REACTION_TYPE)target.GetInt("9");
            var knocks =
                reaction
                is eTRIGGER_REACTION_TYPE.KNOCK_BACK
                    or eTRIGGER_REACTION_TYPE.KNOCK_BACK_MOVE
                    or eTRIGGER_REACTION_TYPE.KNOCK_DOWN
                    or eTRIGGER_REACTION_TYPE.PULL;
            return !target.GetBool("12") && (knocks || target.GetBool("11"));
        }
    }
}
