namespace Aldmere.LocalServer;

/// <summary>
/// The partner wallet's MVP points: today's points with the day's two rewards, and their claims. Once the day's points
/// reach the day's most, the daily reward may be taken by an account linked to the partner service (its premium
/// member) and the pass reward by a hero holding the running season's partner pass licence, each once a server day
/// while the season runs. Both are partner coins sent to the partner tab of the mailbox, in the claim's transaction.
/// </summary>
public sealed class MvpRewards : IFeature
{
    private const string RewardTypeKey = "1";
    private const string NothingToReceiveKey = "1";
    private const int DailyRewardTitle = 100788060;
    private const int PassRewardTitle = 100788061;

    private Lobby lobby = new();

    /// <summary>The server's days, on the server's clock.</summary>
    private ServerCalendar? calendar;
    private string contentFolder = "";

    public IEnumerable<string> Schema => [.. MvpDays.Schema, .. PartnerCoins.Schema];

    public void Register(ServerSetup setup)
    {
        lobby = setup.Lobby;
        calendar = setup.Calendar;
        contentFolder = setup.Options.ContentFolder;
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQUEST_MVP_POINT_INFO, Info);
        commands.Add(Protocol.REQUEST_MVP_POINT_REWARD_GET, Claim);
    }

    /// <summary>The reward of one of the day's claims: type, value and count from the constants.</summary>
    public static RewardData RewardOf(int reward)
    {
        var cells = BasisType.RewardPavoPointByDailyPoint.GetString(reward).Split(',');
        int Cell(int index) => cells.Length > index && int.TryParse(cells[index], out var value) ? value : 0;
        return new RewardData(Cell(0), Cell(1), Cell(2), 0);
    }

    private void Info(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        var day = MvpDays.Of(context.Data, hero.Id, calendar!.Today);
        context.Reply(
            new()
            {
                ["1"] = day.Points,
                ["2"] = day.IsNormalTaken,
                ["3"] = day.IsPassTaken,
                ["4"] = PartnerWallet.LinkOf(context.Data, context.Session.AccountId) is not null,
            }
        );
    }

    private void Claim(CommandContext context)
    {
        if (lobby.JoinedHero(context) is not { } hero)
        {
            context.Fail(ResultCode.NOT_LOGIN_HERO);
            return;
        }

        // Without a reward named, the points of the partner service that wait outside the mailbox are asked for: this
        // service sends all of its coins by mail.
        if (!context.Parameters.ContainsKey(RewardTypeKey))
        {
            context.Reply(new() { [NothingToReceiveKey] = true });
            return;
        }

        var reward = context.Parameters.GetInt(RewardTypeKey);
        var now = calendar!.Now;
        var today = calendar.DayOf(now);
        if (RefusalOf(context, hero, reward, today, now) is { } refusal)
        {
            context.Fail(refusal);
            return;
        }

        var goods = RewardOf(reward);
        var title = reward == MvpDays.PassReward ? PassRewardTitle : DailyRewardTitle;
        PartnerCoins.Mail(context.Data, hero.Id, title, goods.rewardCount, now);
        MvpDays.Take(context.Data, hero.Id, today, reward);
        context.Reply(new() { [NothingToReceiveKey] = false });
    }

    private ResultCode? RefusalOf(CommandContext context, Hero hero, int reward, DateOnly today, DateTimeOffset now)
    {
        if (reward is not (MvpDays.NormalReward or MvpDays.PassReward))
            return ResultCode.BAD_REQUEST;

        if (PartnerCalendar.Seasons.Running(contentFolder, now) is not { } season)
            return ResultCode.CONTENTS_LOCK;

        if (reward == MvpDays.NormalReward && PartnerWallet.LinkOf(context.Data, context.Session.AccountId) is null)
            return ResultCode.NOT_PREMIUM_NFT;

        if (reward == MvpDays.PassReward && !PartnerPassRecords.HoldsLicence(context.Data, hero.Id, season))
            return ResultCode.REWARD_FAIL;

        var day = MvpDays.Of(context.Data, hero.Id, today);
        if (day.Points < MvpDays.MostPoints)
            return ResultCode.REWARD_FAIL;

        var isTaken = reward == MvpDays.PassReward ? day.IsPassTaken : day.IsNormalTaken;
        if (isTaken)
            return ResultCode.ALREADY_GET;

        return RewardOf(reward) is { RewardType: eREWARD_TYPE.NFT_PAVO_POINT, rewardCount: > 0 }
            ? null
            : ResultCode.REWARD_FAIL;
    }
}
