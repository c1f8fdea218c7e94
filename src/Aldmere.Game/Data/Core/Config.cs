namespace Aldmere;

/// <summary>The fixed constants of the client. Those that the server may tune are in <see cref="BasisType"/>.</summary>
public static class Config
{
    // Keys of stored preferences.
    public const string SELECT_SERVER = "Select_Server";
    public const string CONFIRM_AGREE = "Confirm_Agree";
    public const string CONNECT_IP = "Connect_Ip";
    public const string ACCOUNT_KEY = "AccountKey";
    public const string PASSWORD = "Password";
    public const string LANGUAGE_TYPE = "LanguageType";
    public const string CHARACTER_ID = "characterId";

    // Servers and platform.
    public const string AuthZone = "hesper_auth";
    public const string GameZone = "hesper0";
    public const string InstalledURL = "https://aldmere.example/download";
    public const string PLATFORTM_NAME = "Android";
    public const string SINGLETON_PREFIX = "Singleton of ";

    // Factors.
    public const int Hundredfold = 100;
    public const float Hundredths = 0.01f;
    public const float Thousandth = 0.001f;
    public const int SecPerMinute = 60;
    public const int SecPerHour = 3600;
    public const int SecPerDay = 86400;
    public const int SecPerWeek = 604800;
    public const float MinutePerSec = 1f / SecPerMinute;
    public const float HourPerSec = 1f / SecPerHour;
    public const float DayPerSec = 1f / SecPerDay;
    public const float WeekPerSec = 1f / SecPerWeek;
    public const float MilliSec2Sec = 0.001f;
    public const float MilliSec2Minute = 1f / 60_000;
    public const float MilliSec2Hour = 1f / 3_600_000;

    // Screens.
    public const int CostumeInventoryTotalSlot = 999;
    public const int nRaidsInRow = 4;
    public const int nRaidsInPage = 8;
    public const int nMaxMailsPerPage = 30;
    public const float MailRefreshInterval = 3f;
    public const string CidColorCode = "F5FF9C";
    public const int EventRouletteSize = 16;
    public const float DefaultAspect = 16f / 9f;
    public const float MarginRatio = 1.1f;
    public const int HexCodeLength = 8;
    public const long SkillPanelAvatarIndex = long.MaxValue;

    // Rules.
    public const int nChaptersPerEpisode = 10;
    public const int nCardSlotsPerItem = 3;
    public const int nMaxSpawnGroupsPerSector = 10;
    public const float DistanceFxVisibleFromAvatar = 37f;
    public const int AdventureActiveSkillLevel = 2;
    public const int SKILL_TIME_OFFSET = 2;

    // Switches. They are no constants, so that the code behind one that is off still compiles without a warning.
    public static readonly bool UseDmgLog = false;
    public static readonly bool IsCBT = false;
    public static readonly bool bIsMainEventActive = true;
    public static readonly bool bIsTowerAutoLocked = false;
    public static readonly bool SHOW_DUMMY_RANK = false;
    public static readonly bool SHOW_KNIGHTS_TUTORIAL = true;

    /// <summary>A chat message that starts with one of these, in any letter case, is a developer's command.</summary>
    public static readonly IReadOnlyList<string> CheatKeywords = ["mail", "pvp", "ch", "alba", "npc"];

    public static readonly DateTime UnixEpoch = DateTime.UnixEpoch;

    /// <summary>The share of its detail that an effect keeps at a distance from the player's hero.</summary>
    public static float GetFxLODRatio(float dist) =>
        dist switch
        {
            < 15f => 0.5f,
            < 27f => 0.35f,
            _ => 0.15f,
        };
}
