using System.Net.Sockets;
using System.Text;

namespace Aldmere.LocalServer.Tests;

/// <summary>Speaks to the control connection of a server whose clock moves only when told.</summary>
internal static class ClockOrders
{
    /// <summary>
    /// How long an answer may take before the server counts as hung: a jump runs every timer due on the way, which a
    /// machine busy with other work can make take many seconds.
    /// </summary>
    private static readonly TimeSpan LongestAnswer = TimeSpan.FromMinutes(2);

    public static Socket Connect(ServerHost host)
    {
        var socket = new Socket(SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveTimeout = (int)LongestAnswer.TotalMilliseconds,
        };
        socket.Connect(host.ClockAddress!.Host, host.ClockAddress.Port);
        return socket;
    }

    /// <summary>Gives an order and returns its answer.</summary>
    public static string Give(Socket control, string order)
    {
        control.Send(Encoding.ASCII.GetBytes(order + "\n"));
        var answer = new StringBuilder();
        var buffer = new byte[64];
        while (answer.Length == 0 || answer[^1] != '\n')
            answer.Append(Encoding.ASCII.GetString(buffer, 0, control.Receive(buffer)));

        return answer.ToString().TrimEnd('\n');
    }

    /// <summary>
    /// Moves a stepped clock on by that much as one jump, which the server takes as no silence of its clients. A test
    /// that moved its own clock past the server's idle limit would have its client sent away whenever the server
    /// looked at its connections before the client's next message.
    /// </summary>
    public static void Jump(Socket control, ManualClock clock, TimeSpan by) =>
        Give(
            control,
            $"to {(clock.GetUtcNow() + by).UtcTicks.ToString(System.Globalization.CultureInfo.InvariantCulture)}"
        );
}
