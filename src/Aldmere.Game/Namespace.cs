// What the server told the client.
namespace AldNet;
