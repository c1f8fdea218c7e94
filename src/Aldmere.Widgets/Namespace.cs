// The widget toolkit.
namespace Aldmere.Widgets;
