namespace Aldmere;

/// <summary>The studio's mark at the head of the credits.</summary>
public sealed class CreditCompanyCtrl : Behaviour
{
    [Bind]
    public Sprite TextureCompany = null!;
}

/// <summary>The title of one part of the credits.</summary>
public sealed class CreditPartCtrl : Behaviour
{
    [Bind]
    public Label LabelPart = null!;

    public void OnEnter(string partName) => LabelPart.Text = partName;
}

/// <summary>One person of the credits, with the role beside the name.</summary>
public sealed class CreditPersonCtrl : Behaviour
{
    [Bind]
    public Label LabelJob = null!;

    [Bind]
    public Label LabelName = null!;

    public void OnEnter(string jobName, string personName)
    {
        LabelJob.Text = jobName;
        LabelName.Text = personName;
    }
}
