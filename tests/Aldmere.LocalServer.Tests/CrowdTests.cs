/*
 * Puts a hundred players into the town of one server at the same time and checks that each is
 * answered. Together runs a phase on one thread for each player and waits for all of them, so
 * everybody has entered before anybody walks. The walk sends steps without waiting and ends with a
 * ping; afterwards each player's own steps are counted and the times of both phases are written
 * out.
 */
using System.Diagnostics;
using Xunit.Abstractions;

namespace Aldmere.LocalServer.Tests;

/// <summary>A hundred scripted players in the town at once, each on a connection and a thread of its own.</summary>
public sealed class CrowdTests(ITestOutputHelper output) : IDisposable
{
    private const int Players = 100;
    private const int StepsEach = 10;

    private readonly ServerFixture server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void EveryOneOfAHundredPlayersInTownIsAnswered()
    {
        // Each thread writes only the slot of its own index, so the arrays need no lock; they are
        // read after the threads have been joined.
        var players = new TownPlayer[Players];
        var heroes = new int[Players];
        var answered = new bool[Players];
        var clock = Stopwatch.StartNew();
        Together(index =>
        {
            players[index] = new TownPlayer(server.Address, $"crowd-device-{index}");
            heroes[index] = players[index].EnterTown($"Crowd{index}");
        });
        var entered = clock.Elapsed;

        Together(index =>
        {
            var player = players[index];
            for (var step = 0; step < StepsEach; step++)
                player.Raw.Send(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM, Step(index, step));

            // The ping follows the steps on the same connection. Its answer is the sign that the
            // player was served, and the count of echoes below expects them to be in by then.
            answered[index] = player.Ask(Protocol.REQUEST_PING, new() { ["1"] = 0L }).ContainsKey("st");
        });
        var walked = clock.Elapsed - entered;

        Assert.All(answered, Assert.True);
        // Steps of other walkers may arrive too, so StepsOf keeps those that carry this player's
        // hero id.
        for (var index = 0; index < Players; index++)
            Assert.Equal(StepsEach, StepsOf(players[index], heroes[index]));

        output.WriteLine($"crowd.enter_ms {entered.TotalMilliseconds:F0}");
        output.WriteLine($"crowd.walk_and_ping_ms {walked.TotalMilliseconds:F0}");
        foreach (var player in players)
            player.Dispose();
    }

    // The server echoes a step to its walker too, so each walker sees all of its own.
    private static int StepsOf(TownPlayer player, int hero) =>
        player.Received(Protocol.REQUEST_LOBBY_ROOM_TRANSFORM).Count(step => step.GetInt("cid") == hero);

    private static WireObject Step(int index, int step)
    {
        var values = new WireObject
        {
            ["5"] = false,
            ["ct"] = (long)step,
            ["i"] = index,
        };
        values.PutFloatArray("1", [index, step]);
        values.PutFloatArray("2", [index, step + 1]);
        values.PutFloatArray("3", [0f, 1f]);
        values.PutFloatArray("4", [3f, 4f]);
        return values;
    }

    private static void Together(Action<int> play)
    {
        var failures = new Exception?[Players];
        var threads = Enumerable
            .Range(0, Players)
            .Select(index => new Thread(() =>
            {
                // An exception that escaped a bare thread would end the whole test process, so it
                // is kept and asserted on the test's own thread.
                try
                {
                    play(index);
                }
                catch (Exception failure)
                {
                    failures[index] = failure;
                }
            }))
            .ToList();
        threads.ForEach(thread => thread.Start());
        threads.ForEach(thread => thread.Join());
        // A failed phase stops the test here, before the next one can use a player that was not
        // made.
        Assert.All(failures, Assert.Null);
    }
}
