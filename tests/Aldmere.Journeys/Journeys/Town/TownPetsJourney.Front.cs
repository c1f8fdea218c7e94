namespace Aldmere.Journeys;

// A pet among the town's other things: drawn under the screen's buttons as the town is, and answering a tap on its
// body before the sign of a stall that stands behind it.
internal static partial class TownPetsJourney
{
    private const string AdventureButton = "TownCHALLENGE";

    /// <summary>
    /// Where the middle of a town pet's body stands, as a share of the height that its tag hangs from: the kit floats,
    /// its body close under its ears.
    /// </summary>
    private const float BodyUnderHead = 0.8f;

    /// <summary>The share of the Adventure icon's width and height that its opaque middle takes.</summary>
    private const float IconMiddle = 0.4f;

    /// <summary>How far apart the two pets stand behind the icon, in units along the screen's right.</summary>
    private const float PetsApartUnderTheIcon = 0.3f;

    /// <summary>
    /// Two pets that wander under the town's bottom buttons are drawn under them, as the rest of the town is: with the
    /// pets' middle behind the Adventure button's icon, showing them changes no pixel of the icon's opaque middle.
    /// </summary>
    private static void PetsUnderTheButtons(Journey journey)
    {
        var (beside, other) = PetBesideTheHeroAndOther();
        var icon = Journey.Shown(AdventureButton)!.Transform.FindDescendant("Icon")!.GetComponent<Widget>()!;
        var (left, right, bottom, top) = Journey.ScreenBox(icon);
        var middle = new Vector2((left + right) / 2, (bottom + top) / 2);
        var (across, up) = ((right - left) * IconMiddle / 2, (top - bottom) * IconMiddle / 2);
        var inner = (middle.X - across, middle.X + across, middle.Y - up, middle.Y + up);
        var place = PlaceWithBodyUnder(beside, middle);
        void Stand()
        {
            beside.Transform.Position = place;
            other.Transform.Position = place + (ScreenRight() * PetsApartUnderTheIcon);
        }

        Stand();
        journey.Stepped += Stand;
        journey.Wait(1).Shot("town-pets-under-the-buttons");
        var renderers = new[] { beside, other }
            .SelectMany(pet => pet.GetComponentsInChildren<Renderer>())
            .Where(renderer => renderer.Enabled)
            .ToList();
        var seen = DrawnOver.PixelsIn(
            journey,
            shown => renderers.ForEach(renderer => renderer.Enabled = shown),
            [inner]
        );
        journey.Stepped -= Stand;
        Assert.True(seen is [0], $"a pet is drawn over {seen[0]} pixels of the Adventure button's icon");
    }

    /// <summary>
    /// A pet that stands in front of a stall's keeper, its body under the pointer, takes the tap on its body as a tap
    /// on its tag: the pet answers, and the stall behind it does not open.
    /// </summary>
    private static void TapAPetBeforeTheStall(Journey journey)
    {
        var stall = NearestStall();
        var keeper = stall.pivot!.Position;
        var pet = Pets()!.list_PetUnit.First(unit => EngineObject.Exists(unit));
        var before = -Vector3.Normalize(Camera.Main!.Transform.Forward with { Y = 0 }) * InFrontOf;
        var place = keeper with { Y = pet.Transform.Position.Y } + before;
        void Stand() => pet.Transform.Position = place;

        Stand();
        journey.Stepped += Stand;
        WalkBeside(journey, place);
        journey.Until("the pet's tag before the stall", () => pet.tamingTag is { ActiveInHierarchy: true });
        journey.Wait(1).Shot("town-pet-before-the-stall");
        var body = Camera.Main!.WorldToScreenPoint(place + (Vector3.UnitY * BodyOf(pet))).AsVector2();
        var pets = Pets()!.list_PetUnit.Count;
        InputFeed.Click(body);
        journey.Until(
            "the tap on the pet before the stall to be answered",
            () => Tamed() is not null || Gift() is not null || IsStallOpen()
        );
        journey.Stepped -= Stand;
        journey.Wait(1).Shot("town-pet-before-the-stall-tapped");
        Assert.False(
            IsStallOpen(),
            $"a tap on a pet before the stall \"{stall.lbl_StallName?.Text}\" opened the stall"
        );
        Assert.Equal(pets - 1, Pets()!.list_PetUnit.Count);
        CloseTheAnswer(journey);
    }

    /// <summary>Walks the hero by clicks on the ground to a step beside a place.</summary>
    private static void WalkBeside(Journey journey, Vector3 place)
    {
        var ground = Camera.Main!.WorldToScreenPoint(place + (ScreenRight() * BesideThePet)).AsVector2();
        InputFeed.Click(ground);
        journey.Until(
            "the hero beside the stall",
            () => Vector3.Distance(GameUnitManager.Instance.Avatar!.GetPosition(), place) < BesideThePet * 2,
            10
        );
        journey.Wait(1);
    }

    /// <summary>Where a pet stands for its body's middle to lie under a point of the screen.</summary>
    private static Vector3 PlaceWithBodyUnder(PetUnit pet, Vector2 point)
    {
        var ray = Camera.Main!.ScreenPointToRay(point);
        var middle = pet.Transform.Position.Y + BodyOf(pet);
        var along = (middle - ray.Origin.Y) / ray.Direction.Y;
        return ray.Origin + (ray.Direction * along) - (Vector3.UnitY * BodyOf(pet));
    }

    /// <summary>How high the middle of a pet's body stands over its feet, from the point that its tag hangs from.</summary>
    internal static float BodyOf(PetUnit pet) =>
        (pet.tamingTag?.GetComponent<PetTag>()?.pivot is { } head ? head.Position.Y - pet.Transform.Position.Y : 1)
        * BodyUnderHead;

    /// <summary>The open stall whose keeper stands nearest the hero.</summary>
    private static StallTag NearestStall()
    {
        var hero = GameUnitManager.Instance.Avatar!.GetPosition();
        var stall = EngineObject
            .FindObjectsOfType<StallTag>()
            .Where(tag => tag.pivot != null && tag.GameObject.ActiveInHierarchy)
            .MinBy(tag => Vector3.DistanceSquared(tag.pivot!.Position, hero));
        return stall ?? throw new JourneyFailure("no stall stands in the town for a pet to stand before");
    }

    private static bool IsStallOpen() => UIUtility.IsTownSubState(typeof(ExhibitHallState));

    /// <summary>Closes what the pet's answer shows, a tamed pet's picture or its gift.</summary>
    private static void CloseTheAnswer(Journey journey)
    {
        if (IsStallOpen())
            return;

        if (Tamed() is not null)
        {
            journey.Until("the pet to follow", () => GameUnitManager.Instance.Avatar?.Pet is not null);
            journey.Click("the tamed pet's button", () => Tamed()?.GetComponentInChildren<VButton>()?.GameObject);
            journey.Until("the tamed pet's picture to close", () => Tamed() is null);
            return;
        }

        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the gift to close", () => Gift() is null).Wait(0.5f);
    }
}
