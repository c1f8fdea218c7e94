namespace Aldmere.Journeys;

/// <summary>
/// A first launch that makes a hero and takes it into the town, where it walks by stick, keys and click, and the
/// options change the music, the sound and the frame rate. After a quit and a relaunch the hero and the options are
/// still there, and the hero goes back to the character screen and into the town again.
/// </summary>
internal static class NewHeroJourney
{
    public const string HeroName = "Brightwick";

    /// <summary>Pixels dragged across the hero on show, enough to turn it well round.</summary>
    private const float TurnDrag = 240;

    public static void Play(Journey journey)
    {
        MakeHero(journey);
        TownWalk.ByStick(journey);
        TownWalk.ByKeys(journey);
        TownWalk.ByClick(journey);

        TownOptions.Open(journey);
        TownOptions.ReplayOpening(journey);
        PartnerLinkSteps.LinkAndUnlink(journey);
        TownOptions.Keys(journey);
        TownOptions.QuietAndSlow(journey);
        journey.Click("AccountTab").UntilShown("Quit");
        journey.QuitBy("Quit");

        journey.UntilShown("EnterButton").Wait(1).Shot("title-again");
        TownOptions.AssertStillQuietAndSlow();
        journey.Click("EnterButton").UntilShown("CreateAndStart").Wait(1).Shot("hero-kept");
        Assert.Equal(HeroName, VData.Instance.UserData.GetActor().name);
        ClassPreview(journey);
        journey.Click("CreateAndStart");
        journey.ToTown().Shot("town-again");

        BackToCharacters(journey);
        journey.Click("CreateAndStart");
        journey.ToTown().Shot("town-once-more");
    }

    /// <summary>From a fresh install to a new hero standing in the town, of a camp and one of its classes by place.</summary>
    public static void MakeHero(Journey journey, string heroName = HeroName, int camp = 1, int heroClass = 0)
    {
        journey.Launch();
        journey.ToTitle().Shot("title").Click("GuestButton");
        MakeHeroOfServer(journey, heroName, camp, heroClass);
    }

    /// <summary>From the server list of an account without heroes to a new hero standing in the town.</summary>
    public static void MakeHeroOfServer(Journey journey, string heroName, int camp, int heroClass)
    {
        CreateHero(journey, heroName, camp, heroClass);
        journey.SkipOpeningAsItBegins();
        journey.ToTown().ReadTownTutorial(shots: true).Shot("town");
        journey.CloseLoungePage();
        Assert.False(journey.WasLoungeOpened, "the lounge's page opened before the knights' errand hint was done");
        Assert.Null(Journey.Shown("ToastPopup"));
    }

    /// <summary>A drawn name is in the field's hands: Ctrl+A selects the whole of it, ready to be typed over.</summary>
    public static void AssertControlASelectsTheName(Journey journey)
    {
        var field = InputField.Selection;
        Assert.True(field is not null, "the drawn name's field lost the keyboard");
        InputFeed.Key(KeyCode.LeftControl, down: true);
        InputFeed.Key(KeyCode.A, down: true);
        journey.Step();
        InputFeed.Key(KeyCode.A, down: false);
        InputFeed.Key(KeyCode.LeftControl, down: false);
        journey.Step();
        Assert.NotEqual("", field.Value);
        Assert.Equal(field.Value, field.SelectedText);
    }

    /// <summary>From the server list of an account without heroes to the join of a new hero, which the opening follows.</summary>
    public static void CreateHero(Journey journey, string heroName, int camp, int heroClass)
    {
        journey.ToServerSelection().Click("EnterButton");

        journey.UntilShown($"Join{camp}").Wait(1).Shot("camps");
        journey.Click($"Join{camp}");
        journey.UntilShown("CreateAndStart").Wait(1);
        journey.Click($"{heroClass}").Wait(0.5f).Shot("classes");
        AssertClassNamesFitTheirCards();
        AssertWornLookMarked(1);
        journey.Click("Face2").Wait(0.3f);
        AssertWornLookMarked(2);
        journey.Click("Face1").Wait(0.3f);
        journey.Drag("TurnArea", new(TurnDrag, 0)).Wait(0.3f).Shot("hero-turned");
        journey.Click("RandomName");
        AssertControlASelectsTheName(journey);
        journey.Type("NameField", heroName);
        journey.Click("CreateAndStart").UntilShown(Routes.AlertYes).Wait(0.5f).Shot("first-of-camp");
        journey.Click(Routes.AlertYes).UntilShown("Continue").Wait(1).Shot("hero-rises");
        journey.Click("Continue");
        journey.Until("the new hero's own standing", () => OwnStanding()?.heroName == heroName);
        journey.Wait(1).Shot("hero-made");
        journey.Click("CreateAndStart");
    }

    // Of the looks, the one that the hero on the stage wears is marked from the start, and only that one.
    private static void AssertWornLookMarked(int worn)
    {
        string[] looks = ["Face1", "Face2", "Face3"];
        var sprites = looks.Select(look => Journey.Shown(look)!.GetComponent<Sprite>()!.SpriteName).ToList();
        var marked = sprites[worn - 1];
        Assert.True(
            sprites.Count(sprite => sprite == marked) == 1,
            $"look {worn} is worn, but the looks read {string.Join(", ", sprites)}"
        );
    }

    // Every class's name keeps to its card in the one size that all names share, none shrunk below the others.
    private static void AssertClassNamesFitTheirCards()
    {
        var names = EngineObject
            .FindObjectsOfType<CharacterSelectData>()
            .Select(card => card.lbClassName)
            .OfType<Label>()
            .Where(name => name.GameObject.ActiveInHierarchy)
            .ToList();
        Assert.NotEmpty(names);
        foreach (var name in names)
        {
            Assert.True(name.FinalFontSize == name.FontSize, $"\"{name.Text}\" shrank to {name.FinalFontSize}.");
            Assert.True(name.PrintedSize.X <= name.Width, $"\"{name.Text}\" runs past its card.");
        }
    }

    private static AldNet.CRankInfo? OwnStanding() =>
        EngineObject.FindObjectOfType<CharacterSelectLeftGroup>()?.myRanking?.data;

    // The button under the skills has the hero perform the first of them: its clip plays, not only its text.
    private static void ShowFirstSkill(Journey journey, CharacterPreviewManager preview)
    {
        var hero = preview.selectClassUnit ?? throw new JourneyFailure("the preview shows no hero");
        var state = hero.GetSkillPack(SkillNum.Skill1)?.AniData?.statecode ?? 0;
        var clip = hero.GetAnimationStateName((estateCode)state);
        Assert.False(clip.Length == 0, $"the preview's hero has no clip for its first skill (state {state})");
        journey.Click("PlayFirstSkill");
        journey.Until(
            "the hero to perform its first skill",
            () => hero.GetAnimator()?.CurrentState.IsName(clip) == true
        );
        journey.Wait(0.3f).Shot("class-preview-first-skill");
    }

    // Every class of every line can be looked at from the character screen: its hero and its skills.
    private static void ClassPreview(Journey journey)
    {
        journey.Click("AllClasses").UntilShown("PreviewClose").Wait(1).Shot("class-preview");
        var preview = Journey.Shown("PreviewClose")?.GetComponentInParent<CharacterPreviewManager>();
        Assert.NotNull(preview);
        journey.Click("TitleMagician").Wait(1);
        Assert.Equal(eREQUIREMENT_CLASS.SAGE, preview.selectClass);
        journey.Click("Skill0").Wait(0.6f).Shot("class-preview-skill");
        Assert.NotEmpty(preview.lbl_skillDesc?.Text ?? "");
        journey.Click("Skill5").Wait(0.5f).Shot("class-preview-passive");
        Assert.True(preview.Tex_PassiveSkillPreviewImage?.ActiveSelf);
        ShowFirstSkill(journey, preview);
        journey.Click("PreviewClose").UntilShown("CreateAndStart").Wait(0.5f);
        Assert.Null(Journey.Shown("PreviewClose"));
    }

    // The menu's heroes button asks first, then leaves the town for the character screen.
    public static void BackToCharacters(Journey journey)
    {
        journey.Click("TownApps").UntilShown("TownCHARACTERSELECT");
        journey.Click("TownCHARACTERSELECT").UntilShown(Routes.AlertYes).Wait(0.5f);
        journey.Click(Routes.AlertYes);
        journey.Until("the character screen", () => Journey.Shown("TownSubPanel") is null);
        journey.UntilShown("CreateAndStart").Wait(1).Shot("characters-from-town");
        AssertDaisBetweenPanels();
    }

    // The hero's dais stands whole in the room that the two panels leave, whatever the window's shape.
    private static void AssertDaisBetweenPanels()
    {
        var (left, right) = StageFraming.DaisSpanOnScreen() ?? throw new JourneyFailure("the stage shows no dais");
        var (_, roomLeft) = Journey.ScreenSpan(SideOf("ClassesSide"));
        var (roomRight, _) = Journey.ScreenSpan(SideOf("HeroSide"));
        Assert.True(
            left >= roomLeft && right <= roomRight,
            $"the dais spans {left:0} to {right:0} px, the room between the panels {roomLeft:0} to {roomRight:0} px"
        );

        static UIRect SideOf(string name) =>
            Journey.Shown(name)?.GetComponent<UIRect>() ?? throw new JourneyFailure($"the screen has no {name}");
    }
}
