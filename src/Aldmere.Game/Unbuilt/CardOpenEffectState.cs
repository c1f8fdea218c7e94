namespace Aldmere;

public sealed partial class CardOpenEffectState : UnbuiltScreen;
