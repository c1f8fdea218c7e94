namespace Aldmere;

/// <summary>One hero on the knights screens: who it is, which roster it is on and how its slot is shown.</summary>
public sealed class KnightsInvenData
{
    public ActorData? actorData;
    public Knights_Info.KnightsInfoTab tabType;

    public KnightsInvenData(ActorData? actor, bool myGroup, eKNIGHTS_INVEN_SLOT_MODE newMode)
    {
        if (actor is not null)
        {
            actorData = actor;
            uid = actor.accountIndex;
            cid = (int)actor.index;
            level = actor.level;
            rClass = actor.Class;
            name = actor.name;
            tabType = RosterOf(actor);
        }

        isMyGroup = myGroup;
        pieceCount = KnightsData.mintPieceDict.GetValueOrDefault(cid);
        mode = newMode;
    }

    public KnightsInvenData(CUserFriend? friend, bool myGroup, eKNIGHTS_INVEN_SLOT_MODE newMode)
    {
        isMyGroup = myGroup;
        mode = newMode;
        if (friend is null)
            return;

        uid = friend.FriendAccountID;
        cid = (int)friend.FriendCharacterID;
        level = friend.FriendLevel;
        rClass = friend.FriendClass;
        name = friend.FriendName;
        isSharing = friend.isShareEmployed;
        tabType = Knights_Info.KnightsInfoTab.FRIEND;
        if (!myGroup)
            mode = eKNIGHTS_INVEN_SLOT_MODE.NOTSELECT;
    }

    public long uid { get; set; }

    /// <summary>Negative for a computer-controlled hero, 0 for an empty entry.</summary>
    public int cid { get; set; }
    public int level { get; set; }
    public eREQUIREMENT_CLASS rClass { get; set; }
    public string? name { get; set; }

    /// <summary>The hero may be placed in the player's group.</summary>
    public bool isMyGroup { get; set; }
    public int pieceCount { get; set; }
    public eKNIGHTS_INVEN_SLOT_MODE mode { get; set; }

    /// <summary>The copy of the group that is being edited holds this hero.</summary>
    public bool isDummyEquip { get; set; }
    public bool isKingdom { get; set; }
    public bool isSharing { get; set; }

    public void SetMode(eKNIGHTS_INVEN_SLOT_MODE newMode, bool dummyEquip)
    {
        mode = newMode;
        isDummyEquip = dummyEquip;
    }

    public void SetKingdom(bool kingdom) => isKingdom = kingdom;

    private static Knights_Info.KnightsInfoTab RosterOf(ActorData actor)
    {
        if (actor.index < 0)
            return Knights_Info.KnightsInfoTab.BEGINNER;

        return actor.accountIndex == VData.Instance.UserData.AccountIndex
            ? Knights_Info.KnightsInfoTab.CLASS
            : Knights_Info.KnightsInfoTab.FRIEND;
    }
}

/// <summary>How a roster slot is shown.</summary>
public enum eKNIGHTS_INVEN_SLOT_MODE
{
    NONE = 0,
    UNEQUIP = 1,
    EQUIP = 2,
    NONECHARACTER = 3,
    SELECTMODE = 4,
    CANSELECT = 5,
    SELECTED = 6,
    NOTSELECT = 7,
    SHOWINFO = 8,
}
