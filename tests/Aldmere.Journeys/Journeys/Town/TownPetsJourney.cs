namespace Aldmere.Journeys;

/// <summary>
/// The town's event pets: a new hero waits in the town for the next visit, finds two pets wandering the square with
/// their tags, and taps each once. A tap either tames the pet, which then follows the hero with its buff, or leaves
/// its gift in the bag; either way that pet is gone from this hero's town, and no tag is left to tap.
/// </summary>
internal static class TownPetsJourney
{
    private const int VisitingPets = 2;
    private const string Tag = "PetTagBubble";
    private const int MostSteps = 20;

    /// <summary>How far beside a pet the hero stops, in units along the screen's right, so that they stand apart.</summary>
    private const float BesideThePet = 2;

    public static void Play(Journey journey)
    {
        NewHeroJourney.MakeHero(journey);
        WaitForTheVisit(journey);
        journey.Wait(2).Shot("town-pets");
        WalkToAPet(journey);
        journey.Shot("town-pet-tag");
        PetsMeet(journey);
        for (var tap = 1; tap <= VisitingPets; tap++)
            TapAPet(journey, tap);

        journey.Until("the visit's pets gone", () => Pets()?.list_PetUnit.Count == 0).Wait(1);
        Assert.Null(Journey.Shown(Tag));
        journey.Shot("town-pets-tapped");
    }

    /// <summary>A new hero may come between two visits: the town asks again once the next one is due.</summary>
    private static void WaitForTheVisit(Journey journey)
    {
        if (Pets()?.list_PetInfoData.Count is not > 0)
        {
            var due = Math.Max(Pets()!.RespawnseRemainTime - Time.RealtimeSinceStartup, 0);
            journey.AdvanceClocks(TimeSpan.FromSeconds(due + 1));
        }

        journey.Until("the visit's pets", () => Pets()?.list_PetUnit.Count == VisitingPets, 30);
    }

    /// <summary>A pet's tag shows only to a hero near it: the hero walks to the nearest pet by clicks on the ground.</summary>
    private static void WalkToAPet(Journey journey)
    {
        for (var step = 0; step < MostSteps && Journey.Shown(Tag) is null; step++)
        {
            var hero = GameUnitManager.Instance.Avatar!.GetPosition();
            var pet = Pets()!.list_PetUnit.MinBy(unit => Vector3.DistanceSquared(unit.Transform.Position, hero))!;
            var camera = Camera.Main!;
            var right = (camera.Transform.Right with { Y = 0 }) * BesideThePet;
            var ground = new[]
            {
                pet.Transform.Position + right,
                pet.Transform.Position - right,
                pet.Transform.Position,
            }
                .Select(place => camera.WorldToScreenPoint(place).AsVector2())
                .FirstOrDefault(point => UICamera.Raycast(point).Target is null, Vector2.Zero);
            if (ground != Vector2.Zero)
                InputFeed.Click(ground);

            journey.Wait(1);
        }

        journey.UntilShown(Tag).Wait(0.5f);
    }

    /// <summary>
    /// Two pets that wander onto one spot beside the hero show both their bubbles, one above the other, not one over
    /// the other.
    /// </summary>
    private static void PetsMeet(Journey journey)
    {
        var pets = Pets()!.list_PetUnit;
        var (near, far) = (pets[0], pets[1]);
        void Meet() => far.Transform.Position = near.Transform.Position;
        Meet();
        journey.Stepped += Meet;
        journey.Until("both pets' tags", () => Bubbles().Count == VisitingPets).Wait(1).Shot("town-pets-met");
        var bubbles = Bubbles();
        journey.Stepped -= Meet;
        Assert.False(Journey.Overlap(bubbles[0], bubbles[1]), "two pets' tags lie over one another");
    }

    private static List<UIRect> Bubbles() =>
        [
            .. EngineObject
                .FindObjectsOfType<PetTagClicker>()
                .Where(clicker => clicker.GameObject.ActiveInHierarchy)
                .Select(clicker => clicker.GetComponent<UIRect>()!),
        ];

    /// <summary>A tap on the tag, which the town's touch finds as it finds the signs over its figures.</summary>
    private static void TapTheTag()
    {
        var bubble = Journey.Shown(Tag)!.GetComponent<Widget>()!;
        var point = CoveredSign.DrawnBy(bubble.GameObject)!.WorldToScreenPoint(bubble.WorldCenter).AsVector2();
        InputFeed.Click(point);
    }

    /// <summary>The server pays the tap once: a tamed pet follows with its buff, an untamed one leaves its gift.</summary>
    private static void TapAPet(Journey journey, int tap)
    {
        WalkToAPet(journey);
        var pets = Pets()!.list_PetUnit.Count;
        var gifts = Gifts();
        TapTheTag();
        journey.Until("the pet's answer", () => Tamed() is not null || Gift() is not null);
        journey.Wait(1).Shot($"town-pet-tap-{tap}");
        Assert.Equal(pets - 1, Pets()!.list_PetUnit.Count);
        if (Tamed() is not null)
        {
            Assert.True(Pets()!.TamingPetID > 0, "a tamed pet follows nobody");
            journey.Until("the pet to follow", () => GameUnitManager.Instance.Avatar?.Pet is not null);
            journey.Click("the tamed pet's button", () => Tamed()?.GetComponentInChildren<VButton>()?.GameObject);
            journey.Until("the tamed pet's picture to close", () => Tamed() is null);
            return;
        }

        journey.Until("the gift in the bag", () => Gifts() > gifts);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the gift to close", () => Gift() is null).Wait(0.5f);
    }

    private static PetManager? Pets() => VData.Instance.PetMng;

    private static TownPetRewardEffect? Tamed() => EngineObject.FindObjectOfType<TownPetRewardEffect>();

    private static CommonRewardEffect? Gift() => EngineObject.FindObjectOfType<CommonRewardEffect>();

    /// <summary>How many of the town pets' gifts the bag holds.</summary>
    private static int Gifts() =>
        PetInfoDataManager
            .Instance.EntireItems.Where(row => row.town_emergence_bool)
            .Select(row => row.pet_drop_item_1st)
            .Distinct()
            .Sum(item => VData.Instance.AvatarInvenMng.GetInvenItemSumCountByTemplateID(ref item));
}
