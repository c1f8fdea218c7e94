/*
 * Holds one step's live progress and state, and sends an event on each assignment of either, even
 * of an unchanged value, so open screens can redraw.
 */
namespace Aldmere;

public static partial class AppealBoardData
{
    /// <summary>One step of the board: its mission, how far it has come and whether its reward was taken.</summary>
    public sealed class Mission
    {
        public Mission(int order, int id, int progress, Progression state)
        {
            Order = order;
            Id = id;
            // Without a table row for the id, Condition keeps the enum's zero value.
            if (MissionDataManager.Instance.TryGetValue(id, out var row))
                Condition = (eCONDITION)row.condition;

            // These go through the setters, so construction already sends both events, before
            // TryAdd can put the mission on the board.
            Progress = progress;
            State = state;
        }

        public int Order { get; }

        public int Id { get; }

        public eCONDITION Condition { get; }

        public int Progress
        {
            get;
            set
            {
                field = value;
                UIStateManager.SendEventMessage("UpdateAppealBoardProgress");
            }
        }

        public Progression State
        {
            get;
            set
            {
                // Stored before the event goes out, so a listener reads the new state.
                field = value;
                UIStateManager.SendEventMessage("UpdateAppealBoardState");
            }
        }
    }
}
