namespace Aldmere.Journeys;

/// <summary>
/// The town's event pets: a new hero waits in the town for the next visit, finds two pets wandering the square with
/// their tags, and taps each once. A tap either tames the pet, which then follows the hero with its buff, or leaves
/// its gift in the bag; either way that pet is gone from this hero's town, and no tag is left to tap. On the way the
/// hero changes channel twice while the pets are still loading, as on a slow machine, and each pet still comes once.
/// The pets come while the hero is first taught to wear a potion, and their tags stand behind that tutorial's dims,
/// under its talk and under its hand; a pet that wanders under a townsperson's sign or beside the hero stands its tag
/// clear of their words; a pet is drawn under the screen's buttons, and one before a stall takes a tap on its body.
/// </summary>
internal static partial class TownPetsJourney
{
    private const int VisitingPets = 2;
    private const string Tag = "PetTagBubble";
    private const int MostSteps = 20;

    /// <summary>How far beside a pet the hero stops, in units along the screen's right, so that they stand apart.</summary>
    private const float BesideThePet = 2;

    /// <summary>How long the pets are watched as they wander, and the least that each moves in that time.</summary>
    private const float WanderingSeconds = 20;

    private const float LeastWandered = 1;

    /// <summary>How far in front of a townsperson or the hero a pet stands, in units along the ground.</summary>
    private const float InFrontOf = 0.6f;

    /// <summary>How far to the hero's right, in metres, a townsperson is brought for his sign to show in the open.</summary>
    private const float BesideTheHero = 3;

    /// <summary>The pixel that a tag which rose a frame ago to stand on a swaying head may still share with it.</summary>
    private const float SharedPixel = 1;

    /// <summary>The town's rooms that the hero moves to, one after the other, while the pets load.</summary>
    private static readonly int[] ChannelsWhileLoading = [1, 2];

    public static void Play(Journey journey)
    {
        MakeHeroUnderThePets(journey);
        WaitForTheVisit(journey);
        journey.Wait(2).Shot("town-pets");
        NoticeInFront.Open(journey, "town's pets");
        PetsWander(journey);
        ChangeChannelsWhilePetsLoad(journey);
        WalkToAPet(journey);
        journey.Shot("town-pet-tag");
        PetsStandApart(journey);
        PetsMeet(journey);
        PetsBeforeTheSigns(journey);
        PetsUnderTheButtons(journey);
        TapAPetBeforeTheStall(journey);
        TapAPet(journey, VisitingPets);

        journey.Until("the visit's pets gone", () => Pets()?.list_PetUnit.Count == 0).Wait(1);
        Assert.Null(Journey.Shown(Tag));
        journey.Shot("town-pets-tapped");
    }

    /// <summary>
    /// A new hero as a journey makes one, whose potion tutorial is met with the pets' visit: their tags are looked at
    /// under the dim of its first line and under the dim round its hand on the bag, before the tutorial is played on.
    /// </summary>
    private static void MakeHeroUnderThePets(Journey journey)
    {
        journey.Launch();
        journey.ToTitle().Click("GuestButton");
        NewHeroJourney.CreateHero(journey, NewHeroJourney.HeroName, camp: 1, heroClass: 0);
        journey.SkipOpeningAsItBegins();
        journey.ToTown().TakeOpeningReward();
        journey.UntilTutorial(eTUTORIAL_TYPE.BATTLE);
        WaitForTheVisit(journey);
        SignsUnderTheDim.Look(journey, "potion tutorial's talk");
        journey.Shot("town-pets-under-the-talk");
        journey.PassTutorialUntil(() => TutorialManager.Instance.TutorialFocus is not null);
        SignsUnderTheDim.Look(journey, "potion tutorial's dim round its hand");
        journey.Shot("town-pets-under-the-hand");
        journey.TapTutorialFocus();
        journey.PlayBattleTutorial().ReadFirstAdventure().CloseLoungePage();
    }

    /// <summary>A new hero may come between two visits: the town asks again once the next one is due.</summary>
    internal static void WaitForTheVisit(Journey journey)
    {
        if (Pets()?.list_PetInfoData.Count is not > 0)
        {
            var due = Math.Max(Pets()!.RespawnseRemainTime - Time.RealtimeSinceStartup, 0);
            journey.AdvanceClocks(TimeSpan.FromSeconds(due + 1));
        }

        journey.Until("the visit's pets", () => Pets()?.list_PetUnit.Count == VisitingPets, 30);
    }

    /// <summary>
    /// The visiting pets wander the square rather than stand where they came, so that two which come on one spot part
    /// and their tags with them.
    /// </summary>
    private static void PetsWander(Journey journey)
    {
        var pets = Pets()!.list_PetUnit.ToList();
        var spots = pets.Select(pet => pet.Transform.Position).ToList();
        var farthest = new float[pets.Count];
        void Measure()
        {
            for (var index = 0; index < pets.Count; index++)
            {
                var away = Vector3.Distance(pets[index].Transform.Position, spots[index]);
                farthest[index] = MathF.Max(farthest[index], away);
            }
        }

        journey.Stepped += Measure;
        journey.Wait(WanderingSeconds);
        journey.Stepped -= Measure;
        Assert.True(
            farthest.All(units => units > LeastWandered),
            $"in {WanderingSeconds} seconds the pets went {string.Join(" and ", farthest.Select(units => $"{units:0.0}"))} units from where they came"
        );
    }

    /// <summary>
    /// The pets' loads wait their turn while the hero moves to one room and then another, as the town's other loads
    /// hold them on a slow machine; once they go on, each visiting pet stands in the town once.
    /// </summary>
    private static void ChangeChannelsWhilePetsLoad(Journey journey)
    {
        var loads = AsyncLoadManager.Instance;
        loads.Enabled = false;
        foreach (var channel in ChannelsWhileLoading)
        {
            ChannelCommand.Run(channel);
            journey.Until($"the room of channel {channel}", () => Room() == channel).Wait(1);
        }

        loads.Enabled = true;
        journey.Until("the visit's pets again", () => Pets()!.list_PetUnit.Count >= VisitingPets).Wait(1);
        journey.Shot("town-pets-after-channels");
        var standing = Pets()!.list_PetUnit.Count(unit => EngineObject.Exists(unit));
        Assert.True(standing == VisitingPets, $"{standing} pets stand in the town for a visit of {VisitingPets}");
    }

    /// <summary>
    /// A pet's tag shows only to a hero near it: the hero walks to the nearest pet by clicks on the ground, until a tag
    /// shows where no button of the screen lies over it.
    /// </summary>
    private static void WalkToAPet(Journey journey)
    {
        for (var step = 0; step < MostSteps && ReachableBubble() is null; step++)
        {
            var hero = GameUnitManager.Instance.Avatar!.GetPosition();
            var pet = Pets()!.list_PetUnit.MinBy(unit => Vector3.DistanceSquared(unit.Transform.Position, hero))!;
            var camera = Camera.Main!;
            var right = ScreenRight() * BesideThePet;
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

        journey.Until("a pet's tag that a tap reaches", () => ReachableBubble() is not null).Wait(0.5f);
    }

    /// <summary>
    /// Two pets that stand apart, one on each side of the hero, show a tag each, over its own pet, clear of the other.
    /// </summary>
    private static void PetsStandApart(Journey journey)
    {
        var (beside, other) = PetBesideTheHeroAndOther();
        var spot = beside.Transform.Position;
        var hero = GameUnitManager.Instance.Avatar!.GetPosition() with { Y = spot.Y };
        var away = hero - spot;
        var side = away.LengthSquared() > 1 ? Vector3.Normalize(away) : ScreenRight();
        var across = hero + (side * BesideThePet);
        void Stand()
        {
            beside.Transform.Position = spot;
            other.Transform.Position = across;
        }

        Stand();
        journey.Stepped += Stand;
        journey.Wait(1).Shot("town-pets-apart");
        var bubbles = Bubbles();
        var tags = new[] { beside, other }.Select(pet => (Pet: Feet(pet), Tag: NearestTag(bubbles, pet))).ToList();
        journey.Stepped -= Stand;
        Assert.Equal(VisitingPets, bubbles.Count);
        Assert.False(Journey.Overlap(bubbles[0], bubbles[1]), "two pets that stand apart have tags over one another");
        Assert.True(tags[0].Tag != tags[1].Tag, "two pets that stand apart share the tag nearest them");
        Assert.All(tags, pair => Assert.True(IsOver(pair.Tag!, pair.Pet), $"no tag stands over the pet at {pair.Pet}"));
    }

    /// <summary>Where a pet's feet are on screen, in pixels with y upward.</summary>
    private static Vector2 Feet(PetUnit pet) => Camera.Main!.WorldToScreenPoint(pet.Transform.Position).AsVector2();

    /// <summary>
    /// The tag nearest above a pet's feet: a tag stands over its own pet, so one below the feet is another's, as the
    /// tag of a pet that stands below it on screen, nearer by the eye than the tag that its own height lifts.
    /// </summary>
    private static UIRect? NearestTag(List<UIRect> bubbles, PetUnit pet) =>
        bubbles
            .Where(bubble => FootOf(bubble).Y > Feet(pet).Y)
            .MinBy(bubble => Vector2.Distance(FootOf(bubble), Feet(pet)));

    /// <summary>The middle of a tag's lower edge on screen.</summary>
    private static Vector2 FootOf(UIRect bubble)
    {
        var (left, right, bottom, _) = Journey.ScreenBox(bubble);
        return new((left + right) / 2, bottom);
    }

    /// <summary>Whether a tag stands over a pet's feet on screen: above them, and across them.</summary>
    private static bool IsOver(UIRect bubble, Vector2 feet)
    {
        var (left, right, bottom, _) = Journey.ScreenBox(bubble);
        return left < feet.X && feet.X < right && bottom > feet.Y;
    }

    /// <summary>
    /// Two pets that wander onto one spot beside the hero show both their bubbles, one above the other, not one over
    /// the other.
    /// </summary>
    private static void PetsMeet(Journey journey)
    {
        var (beside, other) = PetBesideTheHeroAndOther();
        var spot = beside.Transform.Position;
        void Meet()
        {
            beside.Transform.Position = spot;
            other.Transform.Position = spot;
        }

        Meet();
        journey.Stepped += Meet;
        journey.Until("both pets' tags", () => Bubbles().Count == VisitingPets).Wait(1).Shot("town-pets-met");
        var bubbles = Bubbles();
        journey.Stepped -= Meet;
        Assert.False(Journey.Overlap(bubbles[0], bubbles[1]), "two pets' tags lie over one another");
    }

    /// <summary>
    /// One pet stands just in front of a townsperson whose sign shows, the other just in front of the hero: each pet's
    /// tag and the sign or the name behind it stand clear of one another, and in the picture, taken with the other
    /// tags and without them, nothing lies over the words of any of them, the pets' own included.
    /// </summary>
    private static void PetsBeforeTheSigns(Journey journey)
    {
        var keep = BringASignIntoView(journey);
        var sign = ShownSign();
        Assert.True(sign is not null, "no townsperson's sign shows in the town for a pet to stand before");
        var hero = NameTagManager.Instance.GetNameTagData(VData.Instance.UserData.HeroIndex)?.GoNameTag;
        var name = hero?.GetComponent<NameTag>()?.LabelHeroName;
        Assert.True(name is not null, "the hero shows no name for a pet to stand before");
        var (beside, other) = PetBesideTheHeroAndOther();
        var before = -Vector3.Normalize(Camera.Main!.Transform.Forward with { Y = 0 }) * InFrontOf;
        var atTheSign = sign.owner!.Transform.Position + before;
        void Stand()
        {
            other.Transform.Position = atTheSign;
            beside.Transform.Position = GameUnitManager.Instance.Avatar!.GetPosition() + before;
        }

        Stand();
        journey.Stepped += Stand;
        journey.Wait(1).Shot("town-pets-before-the-signs");
        var tags = Bubbles();
        var held = tags.Select(tag => tag.GetComponentInParent<PetTag>()!.GameObject).ToList();
        var words = tags.Select(tag => tag.GetComponentInChildren<Label>()!).ToList();
        held.AddRange([sign.GameObject, sign.GameObject, hero!]);
        words.AddRange([sign.lbl_npcName!, sign.lbl_npcInfo!, name]);
        AssertNoWordsCovered(journey, held, words);
        journey.Stepped -= Stand;
        if (keep is not null)
            journey.Stepped -= keep;

        foreach (var tag in tags)
        {
            Assert.False(
                LiesOver(tag, sign.speechBubble!),
                $"a pet's tag ({DrawnOver.Text(Journey.ScreenBox(tag))}) lies over a townsperson's sign "
                    + $"({DrawnOver.Text(Journey.ScreenBox(sign.speechBubble!))})"
            );
            Assert.False(
                LiesOver(tag, name),
                $"a pet's tag ({DrawnOver.Text(Journey.ScreenBox(tag))}) lies over the hero's name "
                    + $"({DrawnOver.Text(Journey.ScreenBox(name))})"
            );
        }
    }

    /// <summary>
    /// Nothing lies over the words of any tag: the picture taken with every other tag and without them reads the same
    /// over each tag's words.
    /// </summary>
    private static void AssertNoWordsCovered(Journey journey, List<GameObject> tags, List<Label> words)
    {
        for (var index = 0; index < words.Count; index++)
        {
            var own = tags[index];
            var box = DrawnOver.WordsOf(words[index]);
            var others = tags.Where(tag => tag != own).Distinct().ToList();
            var covered = DrawnOver.PixelsIn(journey, others, [box])[0];
            Assert.True(
                covered == 0,
                $"another tag lies over {covered} pixels of \"{words[index].Text}\" ({DrawnOver.Text(box)})"
            );
        }
    }

    /// <summary>
    /// Whether one widget lies over another by more than the pixel that a tag which rose a frame ago to stand on a
    /// swaying head may still share with it.
    /// </summary>
    private static bool LiesOver(UIRect one, UIRect other)
    {
        var (a, b) = (Journey.ScreenBox(one), Journey.ScreenBox(other));
        return a.Left + SharedPixel < b.Right
            && b.Left + SharedPixel < a.Right
            && a.Bottom + SharedPixel < b.Top
            && b.Bottom + SharedPixel < a.Top;
    }

    /// <summary>A townsperson's sign shown whole within the window, if any.</summary>
    private static TradingOrderTag? ShownSign() =>
        EngineObject
            .FindObjectsOfType<TradingOrderTag>()
            .FirstOrDefault(tag => tag.owner != null && tag.GetComponent<Panel>()!.Alpha == 1 && IsOnScreen(tag));

    /// <summary>
    /// Where the hero stands with every townsperson in view under the town's buttons, whose signs hide beneath them,
    /// the nearest townsperson is brought to stand beside the hero in the open until the step is done; what keeps him
    /// there is given back, to be let go.
    /// </summary>
    private static Action? BringASignIntoView(Journey journey)
    {
        if (ShownSign() is not null)
            return null;

        var hero = GameUnitManager.Instance.Avatar!.GetPosition();
        var nearest = EngineObject
            .FindObjectsOfType<TradingOrderTag>()
            .Where(tag => tag.owner != null)
            .MinBy(tag => Vector3.DistanceSquared(tag.owner!.Transform.Position, hero));
        if (nearest is null)
            return null;

        var place = hero + (ScreenRight() * BesideTheHero);
        void Stand() => nearest.owner!.Transform.Position = place;
        Stand();
        journey.Stepped += Stand;
        journey.Until("a townsperson's sign beside the hero", () => ShownSign() is not null);
        return Stand;
    }

    private static bool IsOnScreen(TradingOrderTag sign)
    {
        var (left, right, bottom, top) = Journey.ScreenBox(sign.speechBubble!);
        return left > 0 && right < Screen.Width && bottom > 0 && top < Screen.Height;
    }

    /// <summary>The pet whose tag shows nearest the hero, whom the hero walked to, and another pet.</summary>
    private static (PetUnit Beside, PetUnit Other) PetBesideTheHeroAndOther()
    {
        var hero = GameUnitManager.Instance.Avatar!.GetPosition();
        var pets = Pets()!.list_PetUnit.Where(unit => EngineObject.Exists(unit)).ToList();
        var beside = pets.Where(pet => pet.tamingTag is { ActiveSelf: true })
            .MinBy(pet => Vector3.DistanceSquared(pet.Transform.Position, hero))!;
        var other = pets.First(pet => pet.infoData?.id != beside.infoData?.id);
        return (beside, other);
    }

    /// <summary>A shown tag whose middle no button of the screen covers, so that a tap there reaches it.</summary>
    private static UIRect? ReachableBubble() =>
        Bubbles().FirstOrDefault(bubble => UICamera.Raycast(MiddleOf(bubble)).Target is null);

    private static Vector2 MiddleOf(UIRect bubble) =>
        CoveredSign
            .DrawnBy(bubble.GameObject)!
            .WorldToScreenPoint(bubble.GetComponent<Widget>()!.WorldCenter)
            .AsVector2();

    /// <summary>The screen's right along the ground, a unit long.</summary>
    private static Vector3 ScreenRight() => Vector3.Normalize(Camera.Main!.Transform.Right with { Y = 0 });

    private static int? Room() => VData.Instance.UserData.BattleRoomInfo?.m_roomID;

    private static List<UIRect> Bubbles() =>
        [
            .. EngineObject
                .FindObjectsOfType<PetTagClicker>()
                .Where(clicker => clicker.GameObject.ActiveInHierarchy)
                .Select(clicker => clicker.GetComponent<UIRect>()!),
        ];

    /// <summary>A tap on a tag, which the town's touch finds as it finds the signs over its figures.</summary>
    private static void TapTheTag() => InputFeed.Click(MiddleOf(ReachableBubble()!));

    /// <summary>The server pays the tap once: a tamed pet follows with its buff, an untamed one leaves its gift.</summary>
    private static void TapAPet(Journey journey, int tap)
    {
        WalkToAPet(journey);

        // The pet wanders on while the hero stops, and may take its tag under a button for a moment.
        journey.Until("a pet's tag that a tap reaches", () => ReachableBubble() is not null);
        var pets = Pets()!.list_PetUnit.Count;
        var gifts = Gifts();
        TapTheTag();
        journey.Until("the pet's answer", () => Tamed() is not null || Gift() is not null);
        journey.Wait(1).Shot($"town-pet-tap-{tap}");
        Assert.Equal(pets - 1, Pets()!.list_PetUnit.Count);
        if (Tamed() is not null)
            Assert.True(Pets()!.TamingPetID > 0, "a tamed pet follows nobody");
        else
            journey.Until("the gift in the bag", () => Gifts() > gifts);

        CloseTheAnswer(journey);
    }

    internal static PetManager? Pets() => VData.Instance.PetMng;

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
