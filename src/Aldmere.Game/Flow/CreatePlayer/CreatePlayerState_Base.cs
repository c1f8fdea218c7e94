namespace Aldmere;

/// <summary>The base of the character screens' game states.</summary>
public abstract class CreatePlayerState_Base : GameState_Base;
