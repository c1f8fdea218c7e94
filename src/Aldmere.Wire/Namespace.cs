// Typed messages over TCP and UDP.
namespace Aldmere.Wire;

/// <summary>Names this library's assembly.</summary>
public static class WireAssembly;
