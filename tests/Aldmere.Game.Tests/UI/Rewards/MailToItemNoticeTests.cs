namespace Aldmere.Tests.UI.Rewards;

/// <summary>
/// The reward and purchase view as built, played on quarter-second frames, as a busy machine runs it: a form that
/// leaves by itself after its time never asks for a tap, which would only hurry it; a form that stays until it is
/// tapped says so for as long as it waits.
/// </summary>
public sealed class MailToItemNoticeTests : BuiltContent
{
    private const string View = "Effect/FXUI_MailToItem";
    private const float StarvedFrame = 0.25f;
    private const int SlackFrames = 2;

    /// <summary>Frames past its whole time that a held form is watched, to see that it still waits.</summary>
    private const int WaitedFrames = 8;

    [Theory]
    [InlineData("a reward", false)]
    [InlineData("a purchase that is not offered again", false)]
    [InlineData("a reward held for a tap", true)]
    public void OnlyAFormThatWaitsForATapAsksForOne(string form, bool isHeld)
    {
        var view = Shown(form);
        var tapWords = TutorialPages.TapToGoOn();
        Assert.NotEqual("", tapWords);

        var wholeTime = BasisType.AcquireEffectDurationTime.GetFloat() + BasisType.AcquireEffectFadeOutTime.GetFloat();
        var lastFrame = wholeTime + ((isHeld ? WaitedFrames : SlackFrames) * StarvedFrame);
        var elapsed = 0f;
        do
        {
            EngineLoop.Step(StarvedFrame);
            elapsed += StarvedFrame;
            var asksForATap = ShownWords(view).Contains(tapWords);
            Assert.True(
                !IsStanding(view) || asksForATap == isHeld,
                $"{form} after {elapsed} s asks for a tap: {asksForATap}"
            );
        } while (IsStanding(view) && elapsed < lastFrame);

        Assert.True(IsStanding(view) == isHeld, $"{form} stood {elapsed} s");
        if (!isHeld)
            return;

        view.OnClick();
        var tapFrames = BasisType.AcquireEffectClickFadeOutTime.GetFloat() + (SlackFrames * StarvedFrame);
        for (var after = 0f; IsStanding(view); after += StarvedFrame)
        {
            Assert.True(after < tapFrames, $"{form} still stood {after} s after its tap");
            EngineLoop.Step(StarvedFrame);
        }
    }

    private MailToItemEffect Shown(string form)
    {
        AddUIRoot();
        var view = ResManager
            .LoadAndInstantiate(eResourcePathCategoryTypes.UI, View)!
            .GetComponent<MailToItemEffect>()!;
        var reward = MailToItemBandTests.GoldReward();
        switch (form)
        {
            case "a reward":
                view.Init(reward);
                break;
            case "a reward held for a tap":
                view.Init(reward with { IsHeldForTap = true });
                break;
            default:
                ShopStateManager.Instance.CurrentBuyItemRecvType = CommonRewardPopupDescType.RecvInven;
                view.InitGuildShopBuy(null);
                break;
        }

        return view;
    }

    /// <summary>Whether the view is still on its way: shown, and not yet told that it has ended.</summary>
    private static bool IsStanding(MailToItemEffect view) =>
        view.NormalFadeRoutine is not null || view.QuickFadeRoutine is not null;

    private static List<string> ShownWords(MailToItemEffect view) =>
        [.. view.GetComponentsInChildren<Label>().Where(label => label.IsVisible).Select(label => label.Text)];
}
