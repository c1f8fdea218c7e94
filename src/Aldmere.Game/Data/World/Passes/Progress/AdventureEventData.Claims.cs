namespace Aldmere;

public static partial class AdventureEventData
{
    /// <summary>
    /// Marks one step of a ladder, or all that can be claimed, as claimed once the server has granted it.
    /// </summary>
    /// <param name="list_isntSpecialRewards">
    /// The levels of an NFT pass whose special reward the server held back.
    /// </param>
    public static void GetReward(
        eGROW_EVENT_TYPE type,
        int shopInfoLicense,
        int level,
        bool isSpecial,
        Difficulty difficulty,
        bool allReceiveRewards,
        IReadOnlyCollection<int>? list_isntSpecialRewards
    )
    {
        if (LadderOf(type, shopInfoLicense, difficulty) is not { } ladder)
            return;

        if (allReceiveRewards)
            ClaimAll(ladder, type, IsSpecial(shopInfoLicense), list_isntSpecialRewards ?? []);
        else
            ladder.Find(step => step.Level == level)?.Claim(isSpecial);

        RefreshAdventureEventRedDot(shopInfoLicense, type, difficulty);
        UIStateManager.SendEventMessage("RefreshAdventurePass");
        UIStateManager.SendEventMessage("UpdateSeasonTabs");
    }

    /// <summary>Works out the red dot of one pass anew, and with it that of the pass's tab.</summary>
    public static void RefreshAdventureEventRedDot(int shopInfoLicense, eGROW_EVENT_TYPE type, Difficulty difficulty)
    {
        var isSpecial = IsSpecial(shopInfoLicense);
        var ladder = GetRewards(shopInfoLicense, difficulty) ?? [];
        SetRedDot(shopInfoLicense, ladder.Exists(step => step.IsClaimable(isSpecial)));
        RedDotManager.RefreshAdvrTabs(type);
    }

    private static void SetRedDot(int? license, bool isOn)
    {
        var redDots = RedDotManager.GetAdvrAllRedDots();
        if (license is { } known && redDots.ContainsKey(known))
            redDots[known] = isOn;
    }

    /// <summary>
    /// Null for a track that has no ladders at all, and empty for a licence whose ladder has not come.
    /// </summary>
    private static List<Reward>? LadderOf(eGROW_EVENT_TYPE type, int license, Difficulty difficulty) =>
        (type, difficulty) switch
        {
            (eGROW_EVENT_TYPE.Level, _) => Level.GetValueOrDefault(license, []),
            (eGROW_EVENT_TYPE.Scenario, Difficulty.Easy) => NormalScenario.GetValueOrDefault(license, []),
            (eGROW_EVENT_TYPE.Scenario, Difficulty.Normal) => NftScenario.GetValueOrDefault(license, []),
            (eGROW_EVENT_TYPE.Scenario, Difficulty.Hard or Difficulty.MVP) => null,
            (eGROW_EVENT_TYPE.Scenario, _) => throw new ArgumentOutOfRangeException(
                nameof(difficulty),
                difficulty,
                "No story pass has it."
            ),
            _ => SeasonOf(type)?.Steps,
        };

    private static void ClaimAll(
        List<Reward> ladder,
        eGROW_EVENT_TYPE type,
        bool holdsSpecial,
        IReadOnlyCollection<int> heldBack
    )
    {
        foreach (var step in ladder)
        {
            var grantsSpecial = type switch
            {
                eGROW_EVENT_TYPE.PrevAdventure => true,
                eGROW_EVENT_TYPE.NFT or eGROW_EVENT_TYPE.PrevNFT => holdsSpecial && !heldBack.Contains(step.Level),
                _ => holdsSpecial,
            };
            if (step.NormalProgress == Progression.Done)
                step.Claim(isSpecial: false);

            if (grantsSpecial && step.SpecialProgress == Progression.Done)
                step.Claim(isSpecial: true);
        }
    }

    /// <summary>
    /// One step of a ladder. A line is <c>Ing</c> until reached, then <c>Done</c>, then <c>Rewarded</c>.
    /// </summary>
    public sealed class Reward
    {
        /// <summary>The step's place in its ladder, from 0.</summary>
        public int Order;

        /// <summary>The level that reaches the step; in a story pass, the id of an episode.</summary>
        public int Level;

        public RewardData? NormalReward;
        public Progression NormalProgress;
        public RewardData? SpecialReward;
        public Progression SpecialProgress;

        public void ClearProgress()
        {
            NormalProgress = Progression.Ing;
            SpecialProgress = Progression.Ing;
        }

        internal bool IsClaimable(bool holdsSpecial) =>
            NormalProgress == Progression.Done || (holdsSpecial && SpecialProgress == Progression.Done);

        internal void Claim(bool isSpecial)
        {
            if (isSpecial)
                SpecialProgress = Progression.Rewarded;
            else
                NormalProgress = Progression.Rewarded;
        }
    }
}
