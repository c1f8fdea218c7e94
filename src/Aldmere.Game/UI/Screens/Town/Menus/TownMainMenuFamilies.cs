namespace Aldmere;

/// <summary>Counters of entry points and tickets.</summary>
public abstract class TownMainMenu1 : BaseTownMainMenu;

/// <summary>Counters of gold and the blue currency.</summary>
public abstract class TownMainMenu2 : BaseTownMainMenu;

/// <summary>Counters of rubies and skill points.</summary>
public abstract class TownMainMenu3 : BaseTownMainMenu;

/// <summary>Counters of diamonds and the points of guild and knights.</summary>
public abstract class TownMainMenu4 : BaseTownMainMenu;
