namespace Aldmere;

/// <summary>The lobby's help of the weekly rank rewards and the season's reset.</summary>
public sealed class PvPLobbyRankRewardState : UnbuiltScreen;

/// <summary>The popup that pays a weekly rank reward.</summary>
public sealed class WorldBossRewardReceivePopupState : UnbuiltScreen;
