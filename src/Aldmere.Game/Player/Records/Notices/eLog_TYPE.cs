namespace Aldmere;

/// <summary>What earned a point, as the server logs it.</summary>
public enum eLog_TYPE
{
    OPEN_RANDOMBOX_POINT = 538,
    EVENT_MISSION_POINT = 548,
    COLLECTION_ITEM = 549,
    MAIL_GET_POINT = 558,
    KINGDOM_REQUEST_POINT = 570,
    KNIGHT_RAID_POINT = 574,
    ONBUFF_POINT_MVP_GET = 580,
    SHARE_REWARD = 581,
    RANK_REWARD = 1012,
    EVENT_REWARD = 1013,
}
