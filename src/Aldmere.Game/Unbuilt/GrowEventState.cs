/*
 * Leaves opening and closing to UnbuiltScreen and overrides nothing.
 */
namespace Aldmere;

public sealed class GrowEventState : UnbuiltScreen;
