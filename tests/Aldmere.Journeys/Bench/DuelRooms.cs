using System.Diagnostics;
using Aldmere.LocalServer;
using Aldmere.LocalServer.Tests;

namespace Aldmere.Journeys;

/// <summary>
/// What the server's battle rooms cost, measured on the built server in a process of its own, on its own clock:
/// pairs of connected players queue for a friendly duel, join their rooms with their tokens, load, and fight on over
/// the wire within reach of each other, stepping and striking as clients do, so that their blows land, while the
/// server's timers tick the rooms, work out the hits and send their bundles.
/// The processor time that the server's own work takes (its process's, without the runtime's compiler) is set against
/// the time played, for no rooms, few and many,
/// so that what one room costs beyond an idle server among many can be set against what it costs among few.
/// </summary>
internal static class DuelRooms
{
    private const int Few = 10;
    private const int Many = 50;

    private static readonly TimeSpan ManyPlayed = TimeSpan.FromSeconds(6);

    /// <summary>The few play as many room-seconds as the many, well within the duel's three minutes.</summary>
    private static readonly TimeSpan FewPlayed = ManyPlayed * (Many / Few);

    /// <summary>What is played before the measure, so that the server has compiled what a fight runs.</summary>
    private static readonly TimeSpan Warming = TimeSpan.FromSeconds(3);

    private static readonly TimeSpan PairingLimit = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan CountWait = TimeSpan.FromSeconds(3.2);

    private static readonly eREQUIREMENT_CLASS[] Classes =
    [
        eREQUIREMENT_CLASS.SWORDMAN,
        eREQUIREMENT_CLASS.THIEF,
        eREQUIREMENT_CLASS.MAGICIAN,
        eREQUIREMENT_CLASS.KNIGHT,
    ];

    public static IEnumerable<(string, double)> Measure()
    {
        var idle = CoreShare(0, ManyPlayed);
        var few = CoreShare(Few, FewPlayed);
        var many = CoreShare(Many, ManyPlayed);
        var perRoomAmongMany = (many - idle) / Many;
        var perRoomAmongFew = (few - idle) / Few;
        return [("rooms_core_share", many), ("rooms_growth", perRoomAmongMany / perRoomAmongFew)];
    }

    /// <summary>The hit boxes of a room's bundle that struck someone.</summary>
    internal static int LandedIn(ISFSObject bundle) =>
        (bundle.GetSFSArray(Protocol.NOTI_SkillHitBox.Key)?.Objects() ?? []).Count(box =>
            box.GetSFSArray("3")?.Count > 0
        );

    /// <summary>The share of one core that the server takes while that many rooms of two players fight, if any.</summary>
    private static double CoreShare(int rooms, TimeSpan played)
    {
        using var data = new TempFolder();
        using var server = RunningServer.Start(data.Path);
        var duelists = Enumerable
            .Range(0, rooms * 2)
            .Select(number => new Duelist(server.Address, data.Path, number, Classes[number / 2 % Classes.Length]))
            .ToList();
        try
        {
            duelists.ForEach(duelist => duelist.Queue());
            var pairing = Stopwatch.StartNew();
            Thread.Sleep(BenchRounds.Tick);
            while (duelists.Exists(duelist => !duelist.IsPaired) && pairing.Elapsed < PairingLimit)
                Thread.Sleep(BenchRounds.Tick);

            duelists.ForEach(duelist => duelist.Join());
            Thread.Sleep(CountWait);
            BenchRounds.Play(duelists, Warming);
            var work = server.WorkTime();
            work.Start();
            var clock = Stopwatch.StartNew();
            BenchRounds.Play(duelists, played);
            var spent = work.Spent();
            var elapsed = clock.Elapsed;
            if (duelists.Find(duelist => !duelist.IsFighting) is { } idle)
                throw new JourneyFailure($"{idle.Name} did not fight throughout: {idle.Said}");

            if (duelists.Count(duelist => duelist.HasLanded) < duelists.Count / 2)
                throw new JourneyFailure($"Fewer than half the duelists landed a blow: {duelists[0].Said}");

            return spent / elapsed;
        }
        finally
        {
            duelists.ForEach(duelist => duelist.Dispose());
        }
    }

    /// <summary>
    /// One player of a bench duel: it walks up towards its foe, then shuffles to and fro now and then and strikes its combo blow
    /// after blow at it from within reach, as a client sends them, a blow every few seconds, so that its blows land and
    /// both heroes still stand when the measure ends.
    /// </summary>
    private sealed class Duelist : IBenchPlayer, IDisposable
    {
        private const int Friendly = (int)ePVP_MODE_TYPE.FRIENDLY_GAME;
        private const int ComboType = 0;
        private const int BlowsPerCombo = 4;
        private const int StepEvery = 4;
        private const int BlowEvery = 50;
        private const float StepLength = 0.6f;
        private const float ReachShare = 0.3f;
        private const float PaceShare = 0.9f;
        private const float LeastStandOff = 0.5f;
        private const float MostStandOff = 2.5f;

        /// <summary>A small step to and fro along the line between the two, which keeps a bullet's course on the foe.</summary>
        private const float Shuffle = 0.3f;
        private const float FacingBack = 180;

        private readonly TownPlayer player;
        private readonly int number;
        private readonly int hero;
        private Vector3 at;
        private float towardFoe = 1;
        private int blows;
        private int steps;
        private int strikes;
        private int landed;
        private int pulledBack;
        private bool hasEnded;

        /// <summary>
        /// How far from the arena's middle it stands to strike: each of the two stands off so, a share of its first blow's
        /// reach, so that a melee blow and a bullet both land.
        /// </summary>
        private readonly float standOff;

        /// <summary>How far each step goes: a little under what the hero walks between two steps.</summary>
        private readonly float stride;

        public Duelist(ServerAddress server, string dataFolder, int number, eREQUIREMENT_CLASS heroClass)
        {
            this.number = number;
            Name = $"Duelist{number:000}";
            player = new TownPlayer(server, $"bench-duelist-{number}");
            ContentTables.Ensure();
            hero = player.EnterTown(Name, heroClass);
            Fighter? fighter = null;
            BesideTheServer.Write(
                dataFolder,
                data =>
                    fighter = FighterMaker.FromHero(
                        data,
                        LocalServer.Heroes.Find(data, hero)!,
                        0,
                        null,
                        DateTimeOffset.UtcNow
                    )
            );
            var reach = fighter?.Skills.GetSkillPack(SkillNum.Attack1) is { } blow ? SkillGate.ReachOf(blow) : 0;
            standOff = Math.Clamp(reach * ReachShare, LeastStandOff, MostStandOff);
            var stepTime = (float)(BenchRounds.Tick * StepEvery).TotalSeconds;
            stride = Math.Min(StepLength, (fighter?.Speed ?? 0) * stepTime * PaceShare);
        }

        public string Name { get; }

        /// <summary>Whether the server told of blows in its room while it played, and the duel never ended.</summary>
        public bool IsFighting => strikes > 0 && !hasEnded;

        /// <summary>Whether a blow in its room struck someone.</summary>
        public bool HasLanded => landed > 0;

        public string Said =>
            $"{strikes} bundles of blows, {landed} blows landed, {pulledBack} steps pulled back, "
            + $"standing off {standOff:0.0} u, {(hasEnded ? "ended" : "not ended")}";

        public void Queue() =>
            Check(player.CodeOf(Protocol.REQUEST_PVP1_MATCHAING, new() { ["1"] = Friendly }), "its search");

        public bool IsPaired => player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).Count > 0;

        /// <summary>Joins the room it was paired into with its token, and ends its loading.</summary>
        public void Join()
        {
            var matched =
                player.Received(Protocol.RECEIVE_PVP1_MATCHAING_RESULT).LastOrDefault()
                ?? throw new JourneyFailure($"{Name} was paired with nobody");
            var join = new WireObject
            {
                ["1"] = matched.GetInt("1"),
                ["2"] = matched.GetUtfString("3") ?? "",
                ["3"] = matched.GetInt("6"),
                ["4"] = Friendly,
            };
            Check(player.CodeOf(Protocol.REQUEST_PVP1_ROOM_JOIN, join), "its join");
            var members = player.Received(Protocol.RECEIVE_PVP1_ROOM_JOIN).Last();
            at = new Vector3(members.GetFloat("4"), members.GetFloat("5"), members.GetFloat("6"));
            towardFoe = at.Z < 0 ? 1 : -1;
            Check(player.CodeOf(Protocol.REQUEST_PVP1_ROOM_LOADING_END), "its loading");
            player.Raw.Messages.Clear();
        }

        /// <summary>What the player does in a tick, each on ticks of its own so that the sends spread out.</summary>
        public void Act(int tick)
        {
            var turn = tick + number;
            var isThere = Math.Abs(at.Z) <= standOff;
            if (turn % StepEvery == 0)
            {
                var move = isThere
                    ? new Vector3(0, 0, steps % 2 == 0 ? Shuffle : -Shuffle)
                    : new Vector3(0, 0, towardFoe * Math.Min(stride, Math.Abs(at.Z) - standOff));
                Step(at + move);
            }

            if (isThere && turn % BlowEvery == 0)
                Strike();
        }

        /// <summary>Takes in what the server sent: the room's hit boxes, and any end of the duel.</summary>
        public void TakeIn()
        {
            player.Raw.Client.ProcessEvents();
            foreach (var (command, values) in player.Raw.Messages)
            {
                if (command == Protocol.NOTI_PVP_RoomHitBoxes.Key || command == Protocol.NOTI_PVP_RoomBullets.Key)
                    strikes++;

                if (command == Protocol.NOTI_PVP_RoomHitBoxes.Key)
                    landed += LandedIn(values);

                if (command == Protocol.NOTI_PVP_RoomHeroes.Key)
                    pulledBack += (values.GetSFSArray(Protocol.NOTI_HeroMove.Key)?.Objects() ?? []).Count(echo =>
                        echo.GetBool("2") && echo.GetInt("1") == hero
                    );
                else if (command == Protocol.RECEIVE_NOTI_PvP1_RewardResult_F.Key)
                    hasEnded = true;
            }

            player.Raw.Messages.Clear();
        }

        public void Dispose() => player.Dispose();

        private void Step(Vector3 to)
        {
            var way = to - at;
            var direction = way.LengthSquared() > 0 ? Vector3.Normalize(way) : Vector3.UnitZ;
            var step = new WireObject();
            step.PutFloatArray("1", [to.X, to.Y, to.Z]);
            step.PutFloatArray("2", [to.X + direction.X, to.Y, to.Z + direction.Z]);
            step.PutFloatArray("3", [direction.X, 0, direction.Z]);
            step.PutFloatArray("4", [direction.X * 3, 0, direction.Z * 3]);
            step.PutBool("5", false);
            step.PutInt("i", ++steps);
            player.Raw.Client.Send(Protocol.REQUEST_PVP1_HERO_MOVE.Key, step);
            at = to;
        }

        private void Strike()
        {
            var use = new WireObject { ["1"] = ComboType, ["2"] = blows % BlowsPerCombo };
            use.PutFloatArray("3", [0, towardFoe > 0 ? 0 : FacingBack, 0]);
            player.Raw.Client.Send(Protocol.REQUEST_PVP1_SKILL_USE.Key, use);
            blows++;
        }

        private void Check(int code, string what)
        {
            if (code != ResultCode.SUCCESS.Key)
                throw new JourneyFailure($"{Name} was refused {what}: {code}");
        }
    }
}
