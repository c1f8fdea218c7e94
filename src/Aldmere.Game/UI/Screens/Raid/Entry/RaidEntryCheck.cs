using System.Globalization;
using BUTTONTYPE = Aldmere.AlertPopupScript.BUTTONTYPE;

namespace Aldmere;

/// <summary>
/// Whether the hero may go into a raid: a worn weapon, a level in the raid's range, its episode cleared and enough
/// action points, told in that order of importance. The raid selection and the raid's own screen ask the same, apart
/// from what they offer a hero short of action points and whether a refusal drops an accepted invitation.
/// </summary>
public static class RaidEntryCheck
{
    private const int NoWeaponText = 20004;
    private const int LevelAndEpisodeText = 70015;
    private const int LevelText = 70016;
    private const int EpisodeText = 70017;
    private const int CancelButtonText = 70018;
    private const int ConfirmButtonText = 70019;
    private const int ShortOfActionPointsText = 10254;

    /// <summary>What a hero short of action points is offered.</summary>
    public enum Shortage
    {
        /// <summary>A question whose confirmation opens the shop's consumables.</summary>
        ShopPrompt,

        /// <summary>The common notice of an action-point lack.</summary>
        LackNotice,
    }

    /// <summary>True when the hero has fewer action points than the raid costs.</summary>
    public static bool CheckAP(RaidData? info) =>
        info is null || VData.Instance.UserData.ActionPoint < info.action_point_cost;

    public static bool CheckLevel(RaidData? info) =>
        info is null || (HeroLevel >= info.entrance_min_lv && HeroLevel <= info.entrance_max_lv);

    public static bool CheckEpisode(RaidData? info) =>
        info is null || VData.Instance.EpisodeMng.IsClearEpisode(info.condition_episode);

    public static bool CheckMaxLevel(RaidData? info) => info is null || HeroLevel > info.entrance_max_lv;

    /// <summary>True when the raid needs no ticket, or the bag holds fewer of its ticket than it costs.</summary>
    public static bool CheckTicket(RaidData? info)
    {
        if (info is null || info.cost_item < 1)
            return true;

        return VData.Instance.AvatarInvenMng.GetInvenCount(info.cost_item, checkLinked: false) < info.cost_item_count;
    }

    /// <summary>Why the hero may not go in, most important first.</summary>
    public enum Refusal
    {
        None,
        NoWeapon,
        LevelAndEpisode,
        OverMaxLevel,
        UnderMinLevel,
        Episode,
        ActionPoints,
    }

    /// <summary>The refusal that the hero's state earns; a missing weapon outweighs everything else.</summary>
    public static Refusal Decide(bool hasWeapon, bool isInRange, bool isCleared, bool isOverMax, bool isShort) =>
        (hasWeapon, isInRange, isCleared, isOverMax, isShort) switch
        {
            (false, _, _, _, _) => Refusal.NoWeapon,
            (_, false, false, _, _) => Refusal.LevelAndEpisode,
            (_, _, _, true, _) => Refusal.OverMaxLevel,
            (_, false, _, _, _) => Refusal.UnderMinLevel,
            (_, _, false, _, _) => Refusal.Episode,
            (_, _, _, _, true) => Refusal.ActionPoints,
            _ => Refusal.None,
        };

    /// <summary>Shows why the hero may not go in, and answers whether it may.</summary>
    /// <param name="cb">The cancel button's action of the level and episode refusals: the way to the episode.</param>
    public static bool Check(RaidData? info, Method.FunctionVoid? cb, bool isCloseAfterCbForCancel, Shortage shortage)
    {
        if (info is null)
            return false;

        var episode = DataManagerHelper.GetEpisodeText(MapEpisodeDataManager.Instance.Get(info.condition_episode));
        var refusal = Decide(HasWeapon(), CheckLevel(info), CheckEpisode(info), CheckMaxLevel(info), CheckAP(info));
        switch (refusal)
        {
            case Refusal.NoWeapon:
                Alert(NoWeaponText.ToText(eSTRING_TYPE.UI));
                break;
            case Refusal.LevelAndEpisode:
                Refuse(
                    Format(LevelAndEpisodeText, info.entrance_min_lv, info.entrance_max_lv, episode),
                    cb,
                    isCloseAfterCbForCancel
                );
                break;
            case Refusal.OverMaxLevel:
                Alert(Format(LevelText, info.entrance_min_lv, info.entrance_max_lv));
                break;
            case Refusal.UnderMinLevel:
                Refuse(Format(LevelText, info.entrance_min_lv, info.entrance_max_lv), cb, isCloseAfterCbForCancel);
                break;
            case Refusal.Episode:
                Refuse(Format(EpisodeText, episode), cb, isCloseAfterCbForCancel);
                break;
            case Refusal.ActionPoints:
                OfferActionPoints(shortage);
                break;
        }

        return refusal == Refusal.None;
    }

    private static void OfferActionPoints(Shortage shortage)
    {
        if (shortage == Shortage.ShopPrompt)
        {
            UIManager.Instance.AlertPopupState(
                ShortOfActionPointsText.ToText(eSTRING_TYPE.UI),
                BUTTONTYPE.YESORNO,
                OkCallback: ShopStateManager.Instance.OpenShopConsumable
            );
            return;
        }

        UIManager.Instance.OpenLackConfirmPopup(eREWARD_TYPE.ACTION_POINT);
    }

    private static int HeroLevel => VData.Instance.UserData.GetActor()?.level ?? 0;

    private static bool HasWeapon() =>
        GameUnitManager.IsValid() && GameUnitManager.Instance.Avatar?.IsEquip(eEQUIP_SLOT.WEAPON) == true;

    private static string Format(int textId, params object[] values) =>
        string.Format(CultureInfo.InvariantCulture, textId.ToText(eSTRING_TYPE.UI), values);

    private static void Alert(string text) => UIManager.Instance.AlertPopupState(text);

    private static void Refuse(string text, Method.FunctionVoid? cb, bool isCloseAfterCbForCancel) =>
        UIManager.Instance.AlertPopupState(
            text,
            BUTTONTYPE.YESORNO,
            okBtnText: ConfirmButtonText.ToText(eSTRING_TYPE.UI),
            cancelBtnText: CancelButtonText.ToText(eSTRING_TYPE.UI),
            CancelCallback: cb,
            isCloseAfterCallbackForCancel: isCloseAfterCbForCancel
        );
}
