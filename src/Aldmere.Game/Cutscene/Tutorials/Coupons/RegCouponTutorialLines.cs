namespace Aldmere;

/// <summary>A line, left on show.</summary>
public class RegCouponTutorialStatePage03 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<RegCouponTutorialStatePage04>.Shown;
}

/// <summary>A line, left on show.</summary>
public class RegCouponTutorialStatePage04 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<RegCouponTutorialStatePage05>.Shown;
}

/// <summary>A line, hidden once it is read.</summary>
public class RegCouponTutorialStatePage05 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<RegCouponTutorialStatePage06>.Hidden;
}

/// <summary>A line, left on show.</summary>
public class RegCouponTutorialStatePage07 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<RegCouponTutorialStatePage08>.Shown;
}

/// <summary>A line, left on show.</summary>
public class RegCouponTutorialStatePage08 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<RegCouponTutorialStatePage09>.Shown;
}

/// <summary>A line, left on show.</summary>
public class RegCouponTutorialStatePage09 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<RegCouponTutorialStatePage10>.Shown;
}

/// <summary>The line that leads to the number field, clear of it; hidden once it is read.</summary>
public class RegCouponTutorialStatePage10 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<RegCouponTutorialStatePage11>.Hidden;

    public override Transform?[] LineNames() =>
        [TutorialPages.ViewUnder<RegCouponPopup>(TutorialPages.Popups)?.WidgetCouPonLabel.OrNull()?.Transform];
}

/// <summary>A line, hidden once it is read, so that Register is lit next with no talk over it.</summary>
public class RegCouponTutorialStatePage12 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<RegCouponTutorialStatePage13>.Hidden;
}

/// <summary>A line, left on show.</summary>
public class RegCouponTutorialStatePage14 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<RegCouponTutorialStatePage15>.Shown;
}

/// <summary>A line, left on show.</summary>
public class RegCouponTutorialStatePage15 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<RegCouponTutorialStatePage16>.Shown;
}

/// <summary>A line, left on show.</summary>
public class RegCouponTutorialStatePage16 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<RegCouponTutorialStatePage17>.Shown;
}

/// <summary>A line, left on show.</summary>
public class RegCouponTutorialStatePage17 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<RegCouponTutorialStatePage18>.Shown;
}

/// <summary>A line, hidden once it is read.</summary>
public class RegCouponTutorialStatePage18 : RegCouponTutorialBaseStates
{
    protected override TutorialStep Step => LineStep<RegCouponTutorialStatePage19>.Hidden;
}
