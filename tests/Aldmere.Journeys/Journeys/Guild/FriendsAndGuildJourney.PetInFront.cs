namespace Aldmere.Journeys;

// A town pet that wanders in front of the friend just as the player reaches for him.
internal static partial class FriendsAndGuildJourney
{
    /// <summary>How much nearer the camera than the friend's body the pet stands, along the line of sight.</summary>
    private const float PetBeforeTheFriend = 1.5f;

    /// <summary>How many frames the pet stands in front of the friend before it goes back where it was.</summary>
    private const int PetStandingFrames = 90;

    /// <summary>
    /// One of the town's wild pets stands between the camera and the middle of the friend's body for a while, so that
    /// a tap there meanwhile would be the pet's, then goes back to where it wandered.
    /// </summary>
    private static void PetWalksInFront(Journey journey, GameUnit friend)
    {
        var pet = TownPetsJourney
            .Pets()
            ?.list_PetUnit.FirstOrDefault(unit =>
                EngineObject.Exists(unit) && unit.tamingTag is { ActiveInHierarchy: true }
            );
        Assert.NotNull(pet);
        var camera = Camera.Main!;
        var middle = camera.WorldToScreenPoint(friend.Transform.Position + new Vector3(0, BodyHeights[0], 0));
        var ray = camera.ScreenPointToRay(middle.AsVector2());
        var friendAlong = Vector3.Distance(ray.Origin, friend.Transform.Position + new Vector3(0, BodyHeights[0], 0));
        var place = ray.Origin + (ray.Direction * (friendAlong - PetBeforeTheFriend));
        var feet = place - (Vector3.UnitY * TownPetsJourney.BodyOf(pet));
        var wandered = pet.Transform.Position;
        var frames = 0;
        void Stand()
        {
            if (++frames <= PetStandingFrames)
            {
                pet.Transform.Position = feet;
                return;
            }

            pet.Transform.Position = wandered;
            journey.Stepped -= Stand;
        }

        Stand();
        journey.Stepped += Stand;
        Assert.NotNull(UIManager.WorldTapAt(middle.AsVector2()).Tap);
        Assert.Null(UIManager.WorldTapAt(middle.AsVector2()).Player);
    }
}
