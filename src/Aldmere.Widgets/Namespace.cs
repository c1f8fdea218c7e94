// The widget toolkit.
namespace Aldmere.Widgets;

/// <summary>Names this library's assembly.</summary>
public static class WidgetsAssembly;
