namespace Aldmere.Services;

/// <summary>The path and JSON bodies with which the stand-in store has the local server issue its receipts.</summary>
public static class StoreApi
{
    public const string ReceiptPath = "store/receipt";

    /// <summary>The product that a receipt is asked for.</summary>
    public sealed record Order(string ProductId);

    /// <summary>The receipt: a transaction id that the server issued, and will grant once.</summary>
    public sealed record Receipt(string TransactionId);
}
