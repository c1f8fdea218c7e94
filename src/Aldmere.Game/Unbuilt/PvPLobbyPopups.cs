namespace Aldmere;

/// <summary>The popup that pays a weekly rank reward.</summary>
public sealed class WorldBossRewardReceivePopupState : UnbuiltScreen;
