// Objects, scenes, time, animation, physics, draw lists and assets.
namespace Aldmere.Engine;
