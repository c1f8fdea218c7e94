// What the server told the client.
namespace AldNet;

internal static class ClientRecords;
