/*
 * Declares a preview screen that announces itself as unavailable and then closes.
 */
namespace Aldmere;

public sealed class PreviewState : UnbuiltScreen;
