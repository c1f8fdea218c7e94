namespace Aldmere;

/// <summary>The chairs of a street stall; each has a template of its name.</summary>
public enum StallChair
{
    Chair_Auctioneer = 0,
    Chair_Blobbet = 1,
    Chair_Toadstool = 2,
    Chair_Tortoise = 3,
    Chair_Owl = 4,
    Chair_Bear = 5,
    Chair_Drake = 6,
}
