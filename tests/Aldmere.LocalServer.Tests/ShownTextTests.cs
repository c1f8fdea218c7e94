/*
 * Sends each hostile text through a list of commands, with one player sending and a second one
 * listening. The sender is first made a guild master with valid settings, so that the guild
 * commands have a guild to act on. For each command the test notes what the listener has heard,
 * sends the text, then checks the answer, the listener and the database file in that order. A new
 * command that shows text to others is covered by adding it to Commands.
 */
using System.Text;

namespace Aldmere.LocalServer.Tests;

/// <summary>
/// The one rule for what players send for others to see: every hostile text sent to every command that keeps or
/// passes on such a text is refused there, is stored nowhere in the server's database and reaches no other player.
/// </summary>
public sealed class ShownTextTests : BuiltTablesTest
{
    /// <summary>
    /// Also read directly by IsStored, which searches the database file that the server keeps here.
    /// </summary>
    private readonly TempFolder data = new();
    private readonly ManualClock clock = new();

    public override void Dispose()
    {
        // Runs after the test body, whose using declarations have by then closed the players and
        // the server that work on this folder.
        data.Dispose();
        base.Dispose();
    }

    /// <summary>Bell, escape, a line feed, a direction override, zero-width marks, piled marks, nothing, too long.</summary>
    public static TheoryData<string, string> HostileTexts =>
        new()
        {
            { "bell", "Ab\u0007cd" },
            { "escape", "Ab\u001b[2Jcd" },
            { "line feed", "Ab\ncd" },
            { "right-to-left override", "Ab\u202Ecd" },
            { "zero-width space", "Ab\u200Bcd" },
            { "zero-width joiner", "Ab\u200Dcd" },
            { "byte order mark", "\uFEFFAbcd" },
            { "piled marks", "A" + new string('\u0301', 400) + "b" + new string('\u0300', 400) },
            { "a lone surrogate", "Ab\uD800cd" },
            { "nul", "Ab\u0000cd" },
            { "far too long", new string('A', 5000) },
        };

    /// <summary>
    /// Parameters builds the request around a given text, so one entry serves for each hostile
    /// text; Name appears only in failure messages.
    /// </summary>
    private sealed record Command(string Name, Protocol Protocol, Func<string, WireObject> Parameters);

    /// <summary>
    /// Each text is its own case with a new instance, and so a new folder and server; the commands
    /// share one server within a case.
    /// </summary>
    [Theory]
    [MemberData(nameof(HostileTexts))]
    public void AHostileTextIsRefusedByEveryCommandThatShowsItToOthers(string kind, string text)
    {
        using var server = new ServerFixture(data.Path, stepped: clock);
        using var sender = new TownPlayer(server.Address, "device-sender");
        using var listener = new TownPlayer(server.Address, "device-listener");
        var senderHero = sender.EnterTown("Halvard");
        var listenerHero = listener.EnterTown("Brisen", eREQUIREMENT_CLASS.MAGICIAN);
        // Raises the hero to the level that founding a guild asks for, written beside the running
        // server instead of earned in play.
        BesideTheServer.SetLevel(data.Path, senderHero, BasisType.GuildMakeLv.GetInt());
        Assert.Equal(ResultCode.SUCCESS.Key, sender.CodeOf(Protocol.GUILD_MAKE, new() { ["1"] = "Stonewake" }));
        // The same setting is accepted with a harmless notice, so a later refusal is due to the
        // text and not to the grades or rules.
        Assert.Equal(ResultCode.SUCCESS.Key, sender.CodeOf(Protocol.GUILD_SAVE_SETTING, Setting("Welcome")));

        foreach (var command in Commands(listenerHero))
        {
            // Counts channel chat and whispers together before sending, since either could carry
            // the text to the listener.
            var heard =
                listener.Raw.CountOf(Protocol.CHANNEL_CHAT_MSG) + listener.Raw.CountOf(Protocol.NOTI_CHAT_WHISPER_MSG);
            var answers = sender.Raw.CountOf(command.Protocol);
            sender.Raw.Send(command.Protocol, command.Parameters(text));
            // Only protocols of the request type are checked for an answer; the others are judged
            // by the listener and the database alone.
            if (command.Protocol.protocolType == Protocol.ProtocolType.Request)
            {
                // One more answer than before proves that Last below reads the reply to this
                // command and not an older one.
                Assert.Equal(answers + 1, sender.Raw.CountOf(command.Protocol));
                Assert.False(new Response(sender.Raw.Last(command.Protocol)).isSuccess, $"{command.Name} took it");
            }

            // Takes in whatever has reached the listener; without it a message could be waiting
            // uncounted and the comparison would pass.
            listener.Raw.Pump();
            Assert.Equal(
                heard,
                listener.Raw.CountOf(Protocol.CHANNEL_CHAT_MSG) + listener.Raw.CountOf(Protocol.NOTI_CHAT_WHISPER_MSG)
            );
            // Checked after each command, so a failure names the command that stored the text.
            Assert.False(IsStored(text), $"{command.Name} kept the {kind}");
        }
    }

    /// <summary>Every command that takes a text which others are shown.</summary>
    private static List<Command> Commands(int listenerHero) =>
        [
            new(
                "a hero's name",
                Protocol.CREATE_CHARACTER,
                text =>
                    new()
                    {
                        ["1"] = text,
                        ["2"] = (int)eREQUIREMENT_CLASS.THIEF,
                        ["3"] = 1,
                    }
            ),
            new("a new name", Protocol.CHAR_NAME_CHANGE, text => new() { ["1"] = text }),
            new("a guild's name", Protocol.GUILD_MAKE, text => new() { ["1"] = text, ["2"] = "Hello" }),
            new("a guild's notice", Protocol.GUILD_SAVE_SETTING, Setting),
            new("a knights order's name", Protocol.CREATE_KNIGHTS, text => new() { ["1"] = text }),
            new("a chat line", Protocol.CHANNEL_CHAT_MSG, text => new() { ["2"] = text }),
            new("a whisper", Protocol.REQUEST_CHAT_WHISPER_MSG, text => new() { ["1"] = listenerHero, ["2"] = text }),
            new("a stall's title", Protocol.LOBBY_ALBA_OPEN_CHECK, text => new() { ["3"] = text }),
            new("a friend's code", Protocol.REQUEST_FRIEND_INVITE_REGIST, text => new() { ["1"] = text }),
        ];

    /// <summary>A guild setting of valid grades and rules, with the notice given.</summary>
    private static WireObject Setting(string notice) =>
        new()
        {
            ["1"] = new WireObject
            {
                ["1"] = notice,
                ["2"] = "Master",
                ["3"] = "Deputy",
                ["4"] = "Elder",
                ["5"] = "Knight",
                ["6"] = "Member",
                ["7"] = true,
                ["8"] = BasisType.JoinGuildLv.GetInt(),
            },
        };

    /// <summary>Whether the text lies anywhere in the server's database, as its bytes.</summary>
    private bool IsStored(string text)
    {
        // Reads the whole file as raw bytes, so the search depends on no table or column and
        // covers new ones unasked.
        var stored = File.ReadAllBytes(Path.Combine(data.Path, Database.FileName));
        // The text is sought in UTF-8. A lone surrogate has no such form and is encoded as the
        // replacement character, EF BF BD, so that is what is looked for.
        return stored.AsSpan().IndexOf(Encoding.UTF8.GetBytes(text)) >= 0;
    }
}
