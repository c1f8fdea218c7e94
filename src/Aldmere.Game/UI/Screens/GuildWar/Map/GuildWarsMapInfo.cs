/*
 * Shows one battlefield of the war map. GuildWarsMapManager calls Init with a number from 1 to 3
 * to load the picture and name, and later RefreshInfo alone to update the counts. Init ends in
 * RefreshInfo, which ends in RefreshStateBtn, so a first fill and a refresh share the same path.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>One battlefield on the war's map: its picture, each camp's players against the limit, and its button.</summary>
public sealed class GuildWarsMapInfo : Behaviour
{
    private const int EnterAsPlayer = 1;
    private const int EnterAsObserver = 2;

    private static readonly string[] Pictures =
    [
        "ContentMap/CALVESSA.png",
        "ContentMap/OSVENNA TEMPLE.png",
        "ContentMap/TAVRILL RUINS.png",
    ];

    [Bind]
    public Picture TexMap = null!;

    [Bind]
    public Label LblMapName = null!;

    [Bind]
    public Label LblAttackMember = null!;

    [Bind]
    public Label LblDefenceMamber = null!;

    [Bind]
    public GameObject SprEntryBtn = null!;

    [Bind]
    public GameObject SprGalleryBtn = null!;

    [Bind]
    public GameObject SprDisableBtn = null!;

    [Bind]
    public UICommonTab TabResult = null!;

    /// <summary>The battlefield, 1 to 3; -1 before the first fill.</summary>
    public int Index { get; private set; } = -1;

    public void Init(int index)
    {
        // Set before RefreshInfo runs, which uses it to find this battlefield's tower count.
        Index = index;
        // The texture is taken from the callback or from the return value, whichever supplies one;
        // a null from either leaves the present picture.
        var picture = ResManager.Load<Texture2D>(
            eResourcePathCategoryTypes.Image,
            GetMapTextureName(index),
            loadCallBack: texture =>
            {
                if (texture is not null)
                    TexMap.Texture = texture;
            }
        );
        if (picture is not null)
            TexMap.Texture = picture;

        LblMapName.Text = GuildWarsMapManager.GetBattleFieldName(index);
        var (attack, defence) = GuildWarsMapManager.GetPlayerCount(index);
        RefreshInfo(attack, defence, GuildWarsMapManager.GetEnterState(index));
    }

    public void RefreshInfo(int attackPlayers, int defencePlayers, int state)
    {
        LblAttackMember.Text = Members(attackPlayers);
        LblDefenceMamber.Text = Members(defencePlayers);
        var towers = VData.Instance.GuildWar.CurrentTowerCnt;
        // Battlefield n uses entry n - 1, and 0 towers left means it has fallen. The range test
        // comes before the indexing, so the initial -1 never reaches the array.
        var fallen = towers is not null && Index is >= 1 and <= 3 && towers[Index - 1] == 0;
        TabResult.GameObject.SetActive(fallen);
        if (fallen)
            TabResult.SetEnable(IsAttacker());

        RefreshStateBtn(state);
    }

    /// <summary>
    /// Exactly one button shows: 1 the entry, 2 the gallery, and 3 or any other number the disabled
    /// one.
    /// </summary>
    public void RefreshStateBtn(int state)
    {
        SprEntryBtn.SetActive(state == EnterAsPlayer);
        SprGalleryBtn.SetActive(state == EnterAsObserver);
        SprDisableBtn.SetActive(state is not (EnterAsPlayer or EnterAsObserver));
    }

    /// <summary>
    /// Numbers outside 1 to 3 fall back to the first picture, so 2 gives the second and 7 the
    /// first.
    /// </summary>
    public static string GetMapTextureName(int index) => Pictures[index is >= 1 and <= 3 ? index - 1 : 0];

    private static string Members(int players) =>
        string.Format(
            CultureInfo.InvariantCulture,
            "[{0}]{1} [{2}]/ {3}",
            GameUtility.GetColorString(eUICOLOR.RED),
            players,
            GameUtility.GetColorString(eUICOLOR.WHITE),
            BasisType.GuildWarMember.GetInt()
        );

    /// <summary>
    /// Without a room the left side is null, which equals no id, so the answer is false.
    /// </summary>
    private static bool IsAttacker() =>
        VData.Instance.GuildWar.GuildWarRoomInfo?.attack_guild_title.index
        == (VData.Instance.UserData.GetActor().ShortGuildInfo?.m_guildID ?? 0);
}
