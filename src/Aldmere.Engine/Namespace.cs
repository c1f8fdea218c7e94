// Objects, scenes, time, animation, physics, draw lists and assets.
namespace Aldmere.Engine;

/// <summary>Names this library's assembly.</summary>
public static class EngineAssembly;
