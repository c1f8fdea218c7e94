namespace Aldmere;

/// <summary>The player's own inventory of worn things; the bag builds on it.</summary>
public class PlayerInventory : InventoryBase { }
