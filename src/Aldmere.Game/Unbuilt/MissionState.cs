/*
 * Gives the mission screen its own sealed type, with behaviour inherited from UnbuiltScreen.
 */
namespace Aldmere;

public sealed class MissionState : UnbuiltScreen;
