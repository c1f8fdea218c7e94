namespace Aldmere;

public sealed class CardOpenEffectState : UnbuiltScreen;
