namespace Aldmere.LocalServer;

/// <summary>
/// The partner service's wallet and the VIP standing that the town asks for before it shows them. The local server
/// runs no partner service: every account has no points today, nothing to collect and no VIP score.
/// </summary>
public sealed class PartnerWallet : IFeature
{
    private const int NoVipLevel = 0;
    private const long NoUnlockTime = 0;

    public void Register(ServerSetup setup)
    {
        var commands = setup.CommandsOf(ConnectionManager.GameZone);
        commands.Add(Protocol.REQUEST_MVP_POINT_INFO, PointInfo);
        commands.Add(Protocol.REQUEST_NFT_VIP_INFO, VipInfo);
    }

    private static void PointInfo(CommandContext context) =>
        context.Reply(
            new()
            {
                ["1"] = 0,
                ["2"] = false,
                ["3"] = false,
                ["4"] = false,
            }
        );

    private static void VipInfo(CommandContext context) =>
        context.Reply(
            new()
            {
                ["1"] = 0,
                ["2"] = NoVipLevel,
                ["3"] = NoUnlockTime,
            }
        );
}
