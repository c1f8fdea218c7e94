namespace Aldmere;

public partial class SearchCoolTimeManager
{
    /// <summary>The searches whose repeats wait for a cool-down, numbered as the constants that time them.</summary>
    public enum SearchDataType
    {
        PVP_RANKING_TIME,
        EXCHANGE_TIME,
        SUGGEST_FRIEND_TIME,
        FRIEND_SEARCH_TIME,
        GUILD_SEARCH_TIME,
        GUILD_REFRESH_TIME,
        GUILD_EMBLEM_RANKING_TIME,
    }

    /// <summary>One kind while it is known: whether it may be asked for, and what covers its button.</summary>
    public sealed class SearchTimeData(float limitTime)
    {
        public float LimitTime { get; } = limitTime;
        public float CurrentTime { get; private set; }
        public bool IsSearchCan { get; set; } = true;
        public Routine? Routine { get; set; }

        // The cover and the mark over the button; a cover made once serves every restart.
        public GameObject? blockUI { get; set; }
        public GameObject? WaitingUI { get; set; }

        /// <summary>Moves a cooling entry's clock on; once it reaches the limit, the kind may be asked for again.</summary>
        public void SetCurrentTime(float time)
        {
            if (IsSearchCan)
                return;

            CurrentTime = time;
            if (CurrentTime >= LimitTime)
                IsSearchCan = true;
        }

        public void Init(SearchDataType type) => SetCurrentTime(GetTypeTime(type));
    }
}
