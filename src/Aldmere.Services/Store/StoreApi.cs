using System.Text;
using System.Text.Json;

namespace Aldmere.Services;

/// <summary>The path, header and JSON bodies with which the stand-in store has the local server issue its receipts.</summary>
public static class StoreApi
{
    public const string ReceiptPath = "store/receipt";

    /// <summary>The header that carries the signed-in account's session, without which no receipt is issued.</summary>
    public const string SessionHeader = "X-Aldmere-Session";

    /// <summary>The product that a receipt is asked for.</summary>
    public sealed record Order(string ProductId);

    /// <summary>The receipt: a transaction id that the server issued, and will grant once.</summary>
    public sealed record Receipt(string TransactionId);

    /// <summary>The game session's credentials, as the game server handed them out at its sign-in.</summary>
    public sealed record Session(string Account, string Password, int SessionKey)
    {
        /// <summary>The session as the header carries it.</summary>
        public string ToHeader() => Convert.ToBase64String(JsonSerializer.SerializeToUtf8Bytes(this, Form));

        /// <summary>The session that a header carries, or null for anything else.</summary>
        public static Session? FromHeader(string? header)
        {
            if (string.IsNullOrEmpty(header) || header.Length > LongestHeader)
                return null;

            try
            {
                var session = JsonSerializer.Deserialize<Session>(Convert.FromBase64String(header), Form);
                return session is { Account.Length: > 0, Password.Length: > 0 } ? session : null;
            }
            catch (Exception fault) when (fault is FormatException or JsonException)
            {
                return null;
            }
        }

        private const int LongestHeader = 1024;

        private static readonly JsonSerializerOptions Form = JsonSerializerOptions.Web;
    }
}
