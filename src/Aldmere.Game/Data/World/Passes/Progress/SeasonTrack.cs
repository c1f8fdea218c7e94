namespace Aldmere;

/// <summary>The player's standing in one season of a pass.</summary>
internal sealed class SeasonTrack
{
    public List<AdventureEventData.Reward> Steps { get; } = [];

    public bool IsSpecial { get; set; }

    public int Level { get; set; }

    public int Exp { get; set; }

    /// <summary>Whether a step that the season reached still has something to claim.</summary>
    public bool HasReachedReward => Steps.Exists(step => step.Level <= Level && step.IsClaimable(IsSpecial));

    /// <summary>
    /// Prepares for a ladder of so many steps. A shorter one starts afresh; any other reuses the steps.
    /// </summary>
    public void Reserve(int stepCount)
    {
        if (stepCount < Steps.Count)
            Steps.Clear();

        Steps.EnsureCapacity(Math.Max(stepCount, 0));
    }

    /// <summary>Forgets everything but the level.</summary>
    public void Clear()
    {
        Steps.Clear();
        IsSpecial = false;
        Exp = 0;
    }

    public void MoveStandingTo(SeasonTrack previous)
    {
        (previous.IsSpecial, previous.Level, previous.Exp) = (IsSpecial, Level, Exp);
        (IsSpecial, Level, Exp) = (false, 0, 0);
    }

    /// <summary>Hands the rewards and progress of each step over, and starts the step afresh.</summary>
    public void MoveStepsTo(SeasonTrack previous)
    {
        foreach (var (index, step) in Steps.Index())
        {
            if (index == previous.Steps.Count)
                previous.Steps.Add(new() { Order = step.Order, Level = step.Level });

            var kept = previous.Steps[index];
            kept.NormalReward = step.NormalReward;
            kept.NormalProgress = step.NormalProgress;
            kept.SpecialReward = step.SpecialReward;
            kept.SpecialProgress = step.SpecialProgress;
            step.ClearProgress();
        }
    }
}
