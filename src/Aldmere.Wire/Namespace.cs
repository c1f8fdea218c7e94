// Typed messages over TCP and UDP.
namespace Aldmere.Wire;
