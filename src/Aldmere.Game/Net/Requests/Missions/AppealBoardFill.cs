using Mission = Aldmere.AppealBoardData.Mission;

namespace Aldmere;

/// <summary>Builds the step-mission board from the join's mission record: first the rewards, then the progress.</summary>
public static class AppealBoardFill
{
    /// <summary>
    /// Walks the steps in the order of the constant that lists their missions, beside the server's reward entries:
    /// an entry that names the step's mission sets it rewarded or running; a step without one runs from nothing.
    /// </summary>
    public static void Rewards(MissionReceivePacket[]? entries)
    {
        var listed = entries ?? [];
        var next = 0;
        for (var order = 0; order < MissionDataManager.Instance.AppealMissionCount; order++)
        {
            var id = BasisType.AppealBoardMissionId.GetInt(order + 1);
            if (next < listed.Length && listed[next].mission_id == id)
            {
                var state = listed[next].receive ? Progression.Rewarded : Progression.Ing;
                next++;
                if (AppealBoardData.TryGetValueWithId(id, out var known))
                    known.State = state;
                else
                    AppealBoardData.TryAdd(new Mission(order, id, 0, state));

                continue;
            }

            Restart(order, id, keepsReward: false);
        }
    }

    /// <summary>
    /// Gives each board mission the progress of its condition. A running mission whose progress has reached its
    /// target is done; a rewarded one stays rewarded, with or without a progress entry.
    /// </summary>
    public static void Progress(MissionProgressPacket[]? entries)
    {
        var rows = MissionDataManager
            .Instance.EntireItems.Where(row => row.day_type == (int)eDAY_TYPE.TUTORIAL)
            .OrderBy(row => row.id)
            .ToList();
        for (var order = 0; order < rows.Count; order++)
        {
            var row = rows[order];
            var entry = entries?.FirstOrDefault(each => each.condition_type == row.condition);
            if (entry is null)
            {
                Restart(order, row.id, keepsReward: true);
                continue;
            }

            var reached = entry.progress >= row.condition_count ? Progression.Done : Progression.Ing;
            if (!AppealBoardData.TryGetValueWithId(row.id, out var known))
            {
                AppealBoardData.TryAdd(new Mission(order, row.id, entry.progress, reached));
                continue;
            }

            known.Progress = entry.progress;
            if (known.State == Progression.Ing)
                known.State = reached;
        }
    }

    /// <summary>A mission that the server does not report runs again from nothing, or keeps a reward that it took.</summary>
    private static void Restart(int order, int id, bool keepsReward)
    {
        if (!AppealBoardData.TryGetValueWithId(id, out var known))
        {
            AppealBoardData.TryAdd(new Mission(order, id, 0, Progression.Ing));
            return;
        }

        if (keepsReward && known.State == Progression.Rewarded)
            return;

        known.Progress = 0;
        known.State = Progression.Ing;
    }
}
