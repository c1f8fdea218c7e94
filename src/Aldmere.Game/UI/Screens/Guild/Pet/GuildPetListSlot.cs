/*
 * Shows one pet by joining two sources: its table data gives the name and, through GuildPetValues,
 * the points and minutes, while the guild's lending records say whether and where it is lent.
 * GuildPetRegistPopup calls Init for each visible row and again when a row is reused for another
 * pet, so Init has to set every part on both paths. A press sends the pet's id as a message, which
 * GuildPetRegistPopupState turns into the request.
 */
using System.Globalization;

namespace Aldmere;

/// <summary>One limited pet of the hero in the lending list: what it is worth, and where it is lent if it is.</summary>
public sealed class GuildPetListSlot : Behaviour
{
    private const int PointsText = 100100107;
    private const int MinutesText = 100100103;
    private const int LentToText = 100100104;
    private const int LentText = 100101;
    private const int LendText = 100102;

    [Bind]
    public ItemSlot itemPet = null!;

    [Bind]
    public Label lblName = null!;

    [Bind]
    public Label lblPoint = null!;

    [Bind]
    public Label lblTime = null!;

    [Bind]
    public VButton btnRegist = null!;

    [Bind]
    public Label lblInfo = null!;

    [Bind]
    public GameObject goActive = null!;

    public ItemUnit? item { get; private set; }

    public void Init(ItemUnit pet)
    {
        item = pet;
        var guild = GuildStateManager.Instance.InGuildInfo;
        var nftId = pet.ItemInfo?.m_nftId;
        // Null when the hero has no guild, when the guild has no list of records or when no record
        // bears this pet's id.
        var record = guild?.m_guildPetPackets?.FirstOrDefault(packet => packet.nftId == nftId);
        // Marks a pet lent to the hero's own guild. A pet lent to another guild has a record too,
        // so its button is dimmed below but this mark stays off.
        goActive.SetActive(record is not null && record.GuildName == guild?.m_guildName);
        itemPet.Init(pet, ItemSlot.StateMode.IdleNotClick, InvenPanelManager.TapState.None);
        lblName.Text = pet.TableBaseData?.item_name.ToText() ?? "";
        // Null without table data, which GuildPetValues answers with 0 points and 0 minutes.
        var rarity = pet.TableBaseData?.rarity;
        lblPoint.Text = string.Format(CultureInfo.CurrentCulture, PointsText.ToText(), GuildPetValues.PointsOf(rarity));
        lblTime.Text = string.Format(
            CultureInfo.CurrentCulture,
            MinutesText.ToText(),
            GuildPetValues.MinutesOf(rarity)
        );
        if (record is null)
        {
            lblInfo.Text = LentToText.ToText() + " -";
            btnRegist.SetLabelText(LendText);
            // Undimmed explicitly, since the row may have shown a lent pet before.
            btnRegist.SetActiveDim(false);
            return;
        }

        lblInfo.Text = LentToText.ToText() + " " + record.GuildName + " (" + record.CharName + ")";
        btnRegist.SetLabelText(LentText);
        btnRegist.SetActiveDim(true);
    }

    public void OnClickRegist()
    {
        // A pet without an id, or a row not yet filled, sends nothing.
        if (item?.ItemInfo?.m_nftId is { } nftId)
            UIStateManager.SendEventMessage("RegistGuildPet", nftId);
    }
}
