namespace Aldmere.Journeys;

// The costume board: three draws on the tickets that the counted events paid, each dearer than the last, a reset for
// the rubies of the intervals still to wait, and a free one once its time has passed.
internal static partial class EventsMoreJourney
{
    private const int BoardDraws = 3;

    private static void DrawOnTheBoard(Journey journey)
    {
        Open(journey);
        Choose(journey, eEVENT_UX_TYPE.WEAPON_3x3_COSTUM_EVENT);
        journey.Until("the board", () => Board()?.Items.Count(slot => slot.GachaData is not null) == 9);
        journey.Wait(0.4f).Shot("more-board");
        var drawn = new List<int>();
        for (var draw = 1; draw <= BoardDraws; draw++)
        {
            var cost = BasisType.Weapon3x3CostumeEventTicketPayValue.GetInt(draw);
            Assert.Equal($"x{cost}", Board()!.lbl_TicketCount!.Text);
            var tickets = EventMainDataManager.Instance.GetOwnedTicketCount();
            journey.Click("Draw");
            journey.Until("the board's effect", () => Board()?.cor_GachaEff is not null);
            if (draw == 1)
                journey.Wait(1.5f).Shot("more-board-drawing");

            journey.Until("the prize", () => RewardPopup() is not null, 15).Wait(0.5f);
            if (draw == 1)
                journey.Shot("more-board-prize");

            CloseReward(journey);
            Assert.Equal(tickets - cost, EventMainDataManager.Instance.GetOwnedTicketCount());
            drawn =
            [
                .. Board()!
                    .Items.Select((slot, at) => (slot, at))
                    .Where(pair => pair.slot.IsGet)
                    .Select(pair => pair.at),
            ];
            Assert.Equal(draw, drawn.Count);
        }

        journey.Shot("more-board-three-drawn");
        ResetForRubies(journey);
        ReadMintPieceOdds(journey);
        ResetForFree(journey);
        Close(journey);
    }

    /// <summary>The price shown is the rubies of the intervals still to wait, and it is what the reset takes.</summary>
    private static void ResetForRubies(Journey journey)
    {
        var board = Board()!;
        var interval = BasisType.Weapon3x3CostumeEventRefreshRubyPayValueTime.GetInt() * 0.001f;
        var price =
            Weapon3x3CostumWnd.ResetIntervals(board.remainSec, interval)
            * BasisType.Weapon3x3CostumeEventRefreshRubyPayValue.GetInt();
        journey.Until("the reset's price", () => Board()?.lbl_RefreshPayValue?.Text == price.ToString());
        Assert.True(price > 0, "a reset at once is free");
        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("ResetBoard").UntilShown(Routes.AlertYes).Wait(0.3f).Shot("more-board-reset-question");
        journey.Click(Routes.AlertYes);
        journey.Until("a fresh board", () => Board()?.Items.All(slot => !slot.IsGet) == true);
        Assert.Equal(rubies - price, VData.Instance.UserData.Ruby);
        Assert.Equal("x1", Board()!.lbl_TicketCount!.Text);
    }

    /// <summary>
    /// The board laid after the outfits' is a mint piece box of goods: its help lists each of its nine items once,
    /// the lowest rarity first, each with its chance.
    /// </summary>
    private static void ReadMintPieceOdds(Journey journey)
    {
        Assert.Equal(LocalServer.CostumeBoards.MintPieceBoxPool, Board()!.Items[0].GachaData?.id);
        journey.Click("BoardOdds");
        journey.Until("the mint piece box's odds", () => MintPieceOdds()?.sortedItems.Count == 9);
        journey.Until("its three lines of four", () => ShownOddsLines() == 3);
        journey.Wait(0.5f).Shot("more-board-mint-piece-odds");
        var rarities = MintPieceOdds()!.sortedItems.Select(line => (int)line.info.rarity).ToList();
        Assert.Equal(rarities.Order(), rarities);
        Assert.All(
            MintPieceOdds()!.sortedItems,
            line => Assert.True(line.rate > 0, $"{line.info.index} has no chance")
        );
        journey.Click("CloseMintPieceRates");
        journey.Until("the odds to close", () => MintPieceOdds() is null);
    }

    private static int ShownOddsLines() =>
        MintPieceOdds()
            ?.GetComponentsInChildren<ShopGachaInfoItemSlotLine>()
            .Count(line => line.GameObject.ActiveInHierarchy)
        ?? 0;

    private static MintPieceBoxProbabilityPopup? MintPieceOdds() =>
        EngineObject.FindObjectOfType<MintPieceBoxProbabilityPopup>();

    /// <summary>Once the reset's time has passed, it costs nothing.</summary>
    private static void ResetForFree(Journey journey)
    {
        journey.AdvanceClocks(TimeSpan.FromMilliseconds(BasisType.Weapon3x3CostumeEventInitTime.GetInt()));
        journey.Until("the free reset", () => Board()?.go_RefreshFreeTitle?.ActiveSelf == true);
        journey.Wait(0.4f).Shot("more-board-free-reset");
        var rubies = VData.Instance.UserData.Ruby;
        journey.Click("ResetBoard").UntilShown(Routes.AlertYes).Wait(0.3f);
        journey.Click(Routes.AlertYes);
        journey.Until("the reset's countdown again", () => Board()?.go_RefreshPayTitle?.ActiveSelf == true);
        Assert.Equal(rubies, VData.Instance.UserData.Ruby);
    }

    private static Weapon3x3CostumWnd? Board() => Page<Weapon3x3CostumState, Weapon3x3CostumWnd>();
}
