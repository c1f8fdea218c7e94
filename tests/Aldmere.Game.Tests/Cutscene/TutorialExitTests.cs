namespace Aldmere.Tests;

/// <summary>
/// Every page of every tutorial can be left: entered in a town that lacks what it points at, a page either gives the
/// tutorial up at once or stands, and then the back key asks the skip's question, whose yes ends the tutorial. A step
/// whose target is already as it asks passes itself, and one whose target cannot be tapped ends the tutorial.
/// </summary>
public class TutorialExitTests : TutorialFixture
{
    private const int FirstLine = 701;
    private const int Account = 3;
    private const int Potion = BattleTutorialBaseState.TutorialPotion;

    /// <summary>The game's tutorials: the row or local number each is started by, and the kind of its row.</summary>
    private static readonly (string Name, int Id, eTUTORIAL_TYPE Type)[] GameTutorials =
    [
        ("bag", (int)eTUTORIAL_PROGRESS.BATTLE, eTUTORIAL_TYPE.BATTLE),
        ("first adventure", (int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE, eTUTORIAL_TYPE.BLOBBET_ADVENTRUE),
        ("tower", (int)eTUTORIAL_PROGRESS.TOWER_OF_CHALLENGE, eTUTORIAL_TYPE.TOWER_OF_CHALLENGE),
        ("daily dungeon", (int)eTUTORIAL_PROGRESS.WEEKDUNGEON, eTUTORIAL_TYPE.WEEKDUNGEON),
        ("raid", (int)eTUTORIAL_PROGRESS.RAID, eTUTORIAL_TYPE.RAID),
        ("duels", (int)eTUTORIAL_PROGRESS.PVP, eTUTORIAL_TYPE.PVP),
        ("world boss", (int)eTUTORIAL_PROGRESS.WORLDBOSS, eTUTORIAL_TYPE.WORLDBOSS),
        ("craft dungeon", (int)eTUTORIAL_PROGRESS.CREFT_DUNGEON, eTUTORIAL_TYPE.CREFT_DUNGEON),
        ("knights", (int)eTUTORIAL_PROGRESS.KNIGHTS, eTUTORIAL_TYPE.KNIGHTS),
        ("cards", (int)eTUTORIAL_PROGRESS.CARD, eTUTORIAL_TYPE.CARD),
        ("scuffles", (int)eTUTORIAL_PROGRESS.SCUFFLES, eTUTORIAL_TYPE.SCUFFLES),
        ("skills", (int)eTUTORIAL_PROGRESS.SKILL, eTUTORIAL_TYPE.SKILL),
        ("forge", (int)eTUTORIAL_PROGRESS.CRAFT, eTUTORIAL_TYPE.CRAFT),
        ("guild", (int)eTUTORIAL_PROGRESS.GUILD, eTUTORIAL_TYPE.GUILD),
        ("coupons", RegCouponTutorialBaseStates.Row, eTUTORIAL_TYPE.PROREGISTRATION),
        ("extraction", (int)eTUTORIAL_PROGRESS.EXTRACTION, eTUTORIAL_TYPE.EXTRACTION),
        ("walk to the next chapter", (int)eTUTORIAL_LOCAL_PROGRESS.ADVENTURE, eTUTORIAL_TYPE.NONE),
        ("way back to the town", (int)eTUTORIAL_LOCAL_PROGRESS.CLEAR100101, eTUTORIAL_TYPE.NONE),
    ];

    /// <summary>Every page of every tutorial, each with the tutorial that it belongs to.</summary>
    public static TheoryData<string, int, eTUTORIAL_TYPE, Type> EveryPage()
    {
        TheoryData<string, int, eTUTORIAL_TYPE, Type> pages = [];
        foreach (var (name, id, type) in GameTutorials)
        {
            foreach (var page in PagesOf(CutsceneTutorialPlayer.StartPageOf(id, type)!))
                pages.Add(name, id, type, page);
        }

        return pages;
    }

    [Theory]
    [MemberData(nameof(EveryPage))]
    public void EveryPageInATownThatLacksItsTargetEndsTheTutorialOrIsLeftByTheBackKeysQuestion(
        string tutorial,
        int id,
        eTUTORIAL_TYPE type,
        Type page
    )
    {
        var player = Begin(id, type);

        player.SetNextTutorialState(page, true);
        Frames(2);
        if (!IsRunning(player))
            return;

        Assert.True(Tutorials.AnswerBackKey(), $"The back key does not leave the {tutorial} tutorial on {page.Name}.");
        Frames(1);
        var question = Questions.Last ?? throw new Xunit.Sdk.XunitException("The back key asked nothing.");
        question.CallbackOk?.Invoke();
        Frames(3);

        Assert.False(IsRunning(player), $"The yes of the skip's question leaves the {tutorial} tutorial running.");
    }

    /// <summary>
    /// Every tutorial that a trigger starts, by its name, the number it is started by and the kind of its row: the way
    /// back to the town stands only over a victory and no trigger of the game starts it.
    /// </summary>
    public static TheoryData<string, int, eTUTORIAL_TYPE> EveryTriggeredTutorial()
    {
        TheoryData<string, int, eTUTORIAL_TYPE> tutorials = [];
        foreach (
            var (name, id, type) in GameTutorials.Where(row => row.Id != (int)eTUTORIAL_LOCAL_PROGRESS.CLEAR100101)
        )
            tutorials.Add(name, id, type);

        return tutorials;
    }

    /// <summary>
    /// A tutorial left by the back key's question, whose finish the server did not keep (it had kept the start, as
    /// a chapter's first clear asks it to), does not come again when its trigger fires once more, as at a replay of
    /// its chapter or the next visit to the town: the one start that every trigger goes through refuses it, and the
    /// town finds it due no more, now or after a relaunch, which keeps the game's stored preferences.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryTriggeredTutorial))]
    public async Task ATutorialLeftByTheBackKeyDoesNotStartAgainWhenItsTriggerFiresAgain(
        string tutorial,
        int id,
        eTUTORIAL_TYPE type
    )
    {
        Assert.True(LeaveByTheBackKey(id, type), $"no page of the {tutorial} tutorial stands to be left");
        Assert.Null(Tutorials.CutSceneTutorialPlayer);

        var isStarted = Tutorials.StartRowTutorial(id);
        Frames(2);

        Assert.True(isStarted.IsCompleted);
        Assert.False(await isStarted, $"the {tutorial} tutorial, left, started again");
        Assert.Null(Tutorials.CutSceneTutorialPlayer);
        Assert.NotEqual(id, Tutorials.GetDueTutorialId());
    }

    /// <summary>
    /// Starts the tutorial, due for the hero, on each of its pages in turn until one stands, and leaves it there by
    /// the back key's question; false when no page stood.
    /// </summary>
    private bool LeaveByTheBackKey(int id, eTUTORIAL_TYPE type)
    {
        foreach (var page in PagesOf(CutsceneTutorialPlayer.StartPageOf(id, type)!))
        {
            var player = Begin(id, type);
            Fill(
                TutorialDataManager.Instance,
                new
                {
                    id,
                    tutorial_type = type,
                    tutorial_dialog = FirstLine,
                    tutorial_conditon_type = eTUTORIAL_CONDITON_TYPE.LEVEL,
                    tutorial_conditon_count = 1,
                }
            );
            if (id > 0)
                Tutorials.StartTutorial(id);

            player.SetNextTutorialState(page, true);
            Frames(2);
            if (!IsRunning(player))
                continue;

            Tutorials.AnswerBackKey();
            Frames(1);
            Questions.Last?.CallbackOk?.Invoke();
            Frames(3);
            Tutorials.ClearTutorial();
            return true;
        }

        return false;
    }

    /// <summary>The states that the bag tutorial's potion steps do not expect, and where each leads.</summary>
    public static TheoryData<string, Type, Type?> BagStates() =>
        new()
        {
            // The potion is worn already: the steps that would put it on pass to the closing line.
            { "worn, bag", typeof(BattleTutorialStatePage06), typeof(BattleTutorialStatePage09) },
            { "worn, item popup", typeof(BattleTutorialStatePage08), typeof(BattleTutorialStatePage09) },
            // The popup shows no potion buttons and the potion is not worn: nothing is there to tap.
            { "no buttons", typeof(BattleTutorialStatePage08), null },
        };

    [Theory]
    [MemberData(nameof(BagStates))]
    public void ABagStepWhoseTargetIsAlreadyAsItAsksPassesAndOneWithoutItEndsTheTutorial(
        string state,
        Type page,
        Type? reached
    )
    {
        SignIn();
        Fill(ItemInfoDataManager.Instance, new { index = Potion });
        if (state.StartsWith("worn", StringComparison.Ordinal))
            WearPotion();

        PotionPopupWithoutItsButtons();
        var player = Begin((int)eTUTORIAL_PROGRESS.BATTLE, eTUTORIAL_TYPE.BATTLE);

        player.SetNextTutorialState(page);
        Frames(2);

        Assert.Equal(reached, IsRunning(player) ? player.CurTutorialState?.GetType() : null);
    }

    /// <summary>A tap target that is there but cannot be tapped, and whether a tap on it is waited for.</summary>
    public static TheoryData<string, bool> CloseButtonStates() =>
        new()
        {
            { "shown", true },
            { "switched off", false },
            { "hidden", false },
            { "without a touch", false },
        };

    [Theory]
    [MemberData(nameof(CloseButtonStates))]
    public void AStepWhoseTargetIsLockedOrHiddenEndsTheTutorial(string state, bool isWaited)
    {
        SignIn();
        var chapter = Add<ChapterManager>("Chapter", UIManager.Instance.RootPanel1);
        var close = Add<Widget>("Close", chapter.Transform).GameObject;
        if (state != "without a touch")
            close.AddComponent<BoxCollider>();

        chapter.SpriteCloseBtn = close;
        var button = close.AddComponent<VButton>();
        button.IsEnabled = state != "switched off";
        close.SetActive(state != "hidden");
        var player = Begin((int)eTUTORIAL_PROGRESS.WORLDBOSS, eTUTORIAL_TYPE.WORLDBOSS);

        Click("OpenTutorialTicketClearLevelUp");
        Frames(2);

        Assert.Equal(isWaited, IsRunning(player));
        Assert.Equal(isWaited, Tutorials.TutorialFocus is not null);
    }

    /// <summary>The pages of a start page's family: every page class below the family's own base.</summary>
    private static IEnumerable<Type> PagesOf(Type start)
    {
        var family = start;
        while (family.BaseType is { } above && above != typeof(TutorialBaseState) && !above.IsAbstract)
            family = above;

        return typeof(TutorialBaseState)
            .Assembly.GetTypes()
            .Where(type => !type.IsAbstract && type != start && type != family && family.IsAssignableFrom(type))
            .OrderBy(type => type.Name, StringComparer.Ordinal);
    }

    public TutorialExitTests()
    {
        // The town stands on the battle server, where a skip of the raids' tutorial is told at once.
        NetworkManager.Instance.serverMode = AldNet.Launcher.ServerMode.ServerMode_Battle;
        Questions.Last = null;
        UIStateManager.Instance.AddSubState(typeof(QuestionCatcher));
    }

    /// <summary>
    /// Starts a tutorial for a hero signed in, with lines to say; one without a row of its own borrows the first
    /// adventure's, as the game's do.
    /// </summary>
    private CutsceneTutorialPlayer Begin(int id, eTUTORIAL_TYPE type)
    {
        if (!VData.IsValid() || VData.Instance.UserData.GetActorOrNull() is null)
            SignIn();

        Lines(FirstLine, FirstLine + 1, FirstLine + 2);
        if (id < 0)
            Fill(
                TutorialDataManager.Instance,
                new
                {
                    id = (int)eTUTORIAL_PROGRESS.BLOBBET_ADVENTRUE,
                    tutorial_type = eTUTORIAL_TYPE.BLOBBET_ADVENTRUE,
                    tutorial_dialog = FirstLine,
                }
            );

        return Start(id, type, FirstLine, hasRow: id > 0);
    }

    private static bool IsRunning(CutsceneTutorialPlayer player) =>
        ReferenceEquals(Tutorials.CutSceneTutorialPlayer, player) && player.CurTutorialState is not null;

    private static void WearPotion() =>
        VData.Instance.AvatarInvenMng.SetItemEquipList([
            new CItemInfo
            {
                m_templateID = Potion,
                m_uniqueID = 1,
                m_count = 3,
                m_index = (int)eEQUIP_SLOT.EXPEND_2,
            },
        ]);

    /// <summary>The item popup of a potion, as it stands for one worn: its potion buttons are not shown.</summary>
    private static void PotionPopupWithoutItsButtons()
    {
        var popup = Add<ItemDescriptionPopup>("ItemDescriptionPopup", UIManager.Instance.PanelVell2);
        popup.GoBtnPotionEquipMain = Add<Widget>("Main", popup.Transform).GameObject;
        popup.GoBtnPotionEquipSub = Add<Widget>("Sub", popup.Transform).GameObject;
        popup.GoBtnPotionEquipMain.SetActive(false);
        popup.GoBtnPotionEquipSub.SetActive(false);
    }

    private static void SignIn() => SignInSwordsman(Account, cid: 10, level: 40);

    private static class Questions
    {
        public static BasicPopupParam? Last { get; set; }
    }

    /// <summary>Keeps the last question that an alert was asked with, so that a test can answer it.</summary>
    private sealed class QuestionCatcher : UISubState_Base
    {
        public override void OnEvent(EventMessage msg)
        {
            base.OnEvent(msg);
            if (msg.Msg == "OpenAlertPopup" && msg.Params is [BasicPopupParam question, ..])
                Questions.Last = question;
        }
    }
}
