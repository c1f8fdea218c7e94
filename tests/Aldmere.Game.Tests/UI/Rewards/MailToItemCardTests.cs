using AldNet;

namespace Aldmere.Tests.UI.Rewards;

/// <summary>The reward view as built, showing the card that a random box gave.</summary>
public sealed class MailToItemCardTests : BuiltContent
{
    private const string View = "Effect/FXUI_MailToItem";
    private const int EmberFang = 90001;

    /// <summary>The card stands in the middle of the view, as a reward's icon does, and not at its clipped edge.</summary>
    [Fact]
    public void ABoxsCardStandsInTheMiddleOfTheView()
    {
        AddUIRoot();
        var view = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, View)!
            .GetComponent<MailToItemEffect>()!;

        view.InitRandomBoxOpenCardList([new ItemCard(new CCardInfo { m_templateID = EmberFang, m_level = 1 })], false);

        var middle = view.Transform.Position.X;
        Assert.Equal(middle, view.CardS!.Transform.Position.X, 1f);
    }
}
