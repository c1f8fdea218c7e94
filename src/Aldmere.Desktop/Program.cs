/*
 * Turns the command line into one of two calls: without a subcommand the game plays through
 * `Launch.Play`, and with `server` only a server runs, through `Launch.Serve`. The options carry
 * raw values; addresses, zone range and clock time are checked in `Launch`, which returns 2 for a
 * bad one. That number becomes the exit code.
 */
using System.CommandLine;
using Aldmere.Desktop;

var connect = new Option<string?>("--connect")
{
    Description = "Join the server at HOST:PORT instead of starting one.",
};
var profile = new Option<string?>("--profile") { Description = "The folder for saves, settings and logs." };
var root = new RootCommand("Aldmere: plays the game against a local server of its own.") { connect, profile };
root.SetAction(result => Launch.Play(result.GetValue(connect), result.GetValue(profile)));

var port = new Option<int>("--port")
{
    Description = "The port of its messages; HTTP uses the next. 0 finds free ones.",
};
var data = new Option<string?>("--data") { Description = "The folder of its database and log." };
var listen = new Option<string?>("--listen") { Description = "The address to listen on; only loopback by default." };
var steppedClock = new Option<bool>("--stepped-clock")
{
    Description = "Move the clock only when told, over a control connection on loopback; for scripted runs.",
};
// Kept as text, so that `Launch.Serve` can tell an absent time, which is null, from a malformed
// one, and refuse a time given without `--stepped-clock`.
var clockStart = new Option<string?>("--clock-start")
{
    Description = "The UTC time, as 2026-06-01T12:00:00Z, at which a stepped clock starts; 1 June 2026 by default.",
};
var timeZone = new Option<int>("--time-zone")
{
    Description = "The server's time zone in whole hours from UTC, by whose midnight its days change. 0 by default.",
};
var server = new Command("server", "Runs a local server until its input ends.")
{
    port,
    data,
    listen,
    steppedClock,
    clockStart,
    timeZone,
};
// Passed by position: `data` and `listen` are both strings, so swapping them would still compile.
// An omitted `--port` or `--time-zone` arrives as 0.
server.SetAction(result =>
    Launch.Serve(
        new(
            result.GetValue(port),
            result.GetValue(data),
            result.GetValue(listen),
            result.GetValue(steppedClock),
            result.GetValue(clockStart),
            result.GetValue(timeZone)
        )
    )
);
root.Subcommands.Add(server);

return root.Parse(args).Invoke();
