namespace Aldmere.LocalServer.Tests;

/// <summary>The client's donation to its guild, against a real local server, without a window.</summary>
public sealed class GuildDonationRequestTests() : ClientBesideServer("Aldis", AlertEvent, DonatedEvent)
{
    private const string AlertEvent = "OpenAlertPopup";
    private const string DonatedEvent = "RES_GuildMemberDonate";

    /// <summary>A donation that the funds cannot hold is told as a refusal, and the player's gold stays.</summary>
    [Fact]
    public void ADonationPastTheFundsCeilingShowsWhy_AndNothingIsGiven()
    {
        var hero = (int)VData.Instance.UserData.CID;
        var gold = BasisType.DonationGoldPerButton.GetInt(0);
        BesideTheServer.Write(
            data.Path,
            write =>
            {
                var guild = GuildRecords.Found(write, "Emberfold", "", hero, 1, TimeProvider.System.GetUtcNow());
                write.Execute("UPDATE heroes SET gold = $gold WHERE id = $id", ("$gold", gold), ("$id", hero));
                write.Execute(
                    "UPDATE guilds SET funds = $funds WHERE id = $id",
                    ("$funds", long.MaxValue - gold + 1),
                    ("$id", guild)
                );
            }
        );
        var held = VData.Instance.UserData.Gold;

        Lockstep.Finish(Requests.RequestGuildMemberDonate(0));

        var alert = (AlertPopupParam)Assert.Single(Heard).Params![0]!;
        Assert.Equal((AlertEvent, "That is already at its maximum."), (Heard[0].Name, alert.Text));
        Assert.Equal(held, VData.Instance.UserData.Gold);
    }
}
