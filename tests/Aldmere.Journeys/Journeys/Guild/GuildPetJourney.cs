using System.Globalization;

namespace Aldmere.Journeys;

/// <summary>
/// The guild pet on the member page: a new member waits out the countdown to the guild's buff, lends a limited pet
/// (once: the server refuses it a second time), and, when the pet has left him, takes the buff it keeps running.
/// </summary>
internal static class GuildPetJourney
{
    private const int StarlitPuffkit = 195101;
    private const int OwnerTitle = 100100079;
    private const int BuffRunningTitle = 100100080;
    private const int NoBuffTitle = 100100081;
    private const int BannerText = 797908;
    private const int AlreadyLentText = 100100105;
    private const int ClaimedText = 7507;

    /// <summary>Just founded, the guild holds back its pet buff: the panel counts down, then offers the button, dim.</summary>
    public static void WaitForThePetBuff(Journey journey)
    {
        journey.Click("TabGuildInfo");
        journey.Until("the member page", () => GuildSteps.TownPopup<GuildJoinedState>() is not null);
        journey.UntilShown("GuildPetCountdown").Wait(1.2f).Shot("guild-pet-countdown");
        Assert.Equal(NoBuffTitle.ToText(), Journey.TextOf("GuildPetTitle"));
        Assert.Matches(@"^00:\d{2}:\d{2}$", Journey.TextOf("GuildPetCountdown"));
        Assert.Null(Journey.Shown("GuildPetBuff"));

        journey.Click("GuildPetHelp").UntilShown("GuildPetHelpMember").Wait(0.4f).Shot("guild-pet-help");
        journey.Click("GuildPetHelpMemberClose");
        journey.Until("the help to close", () => Journey.Shown("GuildPetHelpMember") is null);

        journey.AdvanceClocks(TimeSpan.FromMilliseconds(BasisType.GuildPetInfo.GetInt(6)));
        journey.UntilShown("GuildPetBuff").Wait(0.4f);
        Assert.Null(Journey.Shown("GuildPetCountdown"));
        Assert.True(Panel().btnBuff.IsDimActive, "no pet is lent, so there is no buff to take");
    }

    /// <summary>A limited pet lent to the hero's guild: its row and the totals show it, and a second lending is refused.</summary>
    public static void LendAPet(Journey journey, string heroName, string guildName)
    {
        HeroStock.Give(journey, heroName, gold: null, [HeroStock.InBag(StarlitPuffkit, 1)], minted: [StarlitPuffkit]);
        GuildSteps.Open(journey);
        journey.Until("the member page", () => GuildSteps.TownPopup<GuildJoinedState>() is not null);
        journey.UntilShown("GuildPetRegist").Wait(0.6f).Shot("guild-pet-owner");
        Assert.Equal(OwnerTitle.ToText(), Journey.TextOf("GuildPetTitle"));
        Assert.Null(Journey.Shown("GuildPetBuff"));
        Assert.Null(Journey.Shown("GuildPetCountdown"));

        journey.Click("GuildPetRegist");
        journey.UntilShown("GuildPetRow").Wait(0.6f).Shot("guild-pet-lend");
        Assert.Equal("Lent to: -", Journey.TextOf("GuildPetLentTo"));
        Assert.Equal("0 min", Journey.TextOf("GuildPetTotalTime"));

        journey.Click("GuildPetLend");
        journey.Until("the pet lent", () => Journey.TextOf("GuildPetLentTo") == $"Lent to: {guildName} ({heroName})");
        Assert.Equal($"{GuildPetValues.MinutesOf(eRARITY.NFT_LIMIT_A)} min", Journey.TextOf("GuildPetTotalTime"));
        Assert.Equal(
            $"Reward points: {GuildPetValues.PointsOf(eRARITY.NFT_LIMIT_A)}",
            Journey.TextOf("GuildPetReward")
        );
        Assert.NotNull(Journey.Shown("GuildPetLentHere"));
        journey.Wait(0.4f).Shot("guild-pet-lent");

        journey.Click("GuildPetLend");
        GuildSteps.ExpectAlert(journey, AlreadyLentText);
        journey.Wait(0.3f).Shot("guild-pet-lent-twice");
        GuildSteps.CloseAlert(journey);
        InputFeed.PressKey(KeyCode.Escape);
        journey.Until("the lending popup to close", () => GuildSteps.TownPopup<GuildPetRegistPopupState>() is null);
    }

    /// <summary>The pet has gone to a friend: the hero, now without one, takes the buff that it keeps running.</summary>
    public static void ReceiveThePetBuff(Journey journey, string heroName)
    {
        GuildSteps.ChangeRecords(
            journey,
            (
                "DELETE FROM hero_gear WHERE unique_id IN (SELECT i.unique_id FROM hero_items i JOIN heroes h ON h.id = i.hero WHERE i.item_id = $value AND h.name = $name)",
                StarlitPuffkit,
                heroName
            ),
            (
                "DELETE FROM hero_items WHERE item_id = $value AND hero IN (SELECT id FROM heroes WHERE name = $name)",
                StarlitPuffkit,
                heroName
            )
        );
        GuildSteps.ComeBack(journey);
        GuildSteps.Open(journey);
        journey.Until("the member page", () => GuildSteps.TownPopup<GuildJoinedState>() is not null);
        journey.UntilShown("GuildPetBuff").Wait(0.6f).Shot("guild-pet-buff-ready");
        Assert.Equal(BuffRunningTitle.ToText(), Journey.TextOf("GuildPetTitle"));
        Assert.False(Panel().btnBuff.IsDimActive, "the buff runs and is not taken today");

        journey.Click("GuildPetBuff");
        journey.UntilShown("GuildPetBuffPopupName").Wait(0.5f).Shot("guild-pet-buff-popup");
        Assert.Equal(GuildPetValues.BuffOption, Journey.TextOf("GuildPetBuffPopupOption"));
        Assert.Matches(@"^(29|30) min$", Journey.TextOf("GuildPetBuffPopupTime"));

        journey.Click("GuildPetBuffConfirm");
        journey.Until("the buff taken", () => VData.Instance.UserData.ReceiveGuildPetBuff);
        journey.Until("the popup to close", () => GuildSteps.TownPopup<GuildPetBuffPopupState>() is null);
        SeeTheBanner(journey);
        journey.Until(
            "the button to say so",
            () => Journey.TextOf("GuildPetBuff") == ClaimedText.ToText(eSTRING_TYPE.UI)
        );
        Assert.True(Panel().btnBuff.IsDimActive, "the day's buff is taken");
        journey.Wait(0.5f).Shot("guild-pet-buff-taken");
    }

    /// <summary>
    /// The guild's banner tells what was given, and holds the guild's popups open while it plays; a tap fades it out
    /// and its state goes.
    /// </summary>
    private static void SeeTheBanner(Journey journey)
    {
        journey.UntilShown("GuildEffectLine").Wait(0.5f).Shot("guild-pet-buff-banner");
        var line = string.Format(
            CultureInfo.CurrentCulture,
            BannerText.ToText(eSTRING_TYPE.UI),
            GuildPetValues.BuffName
        );
        Assert.Equal(line, Journey.TextOf("GuildEffectLine"));
        Assert.NotNull(GuildSteps.TownPopup<GuildEffectState>());
        journey.Click("GuildEffectDim");
        journey.Until("the banner's state to go", () => GuildSteps.TownPopup<GuildEffectState>() is null);
    }

    private static GuildPetInfo Panel() =>
        GuildSteps.TownPopup<GuildJoinedState>()!.MainWnd!.InfoFrames.infoFrame.guildPetInfo!;
}
