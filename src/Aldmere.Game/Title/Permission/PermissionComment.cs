namespace Aldmere;

/// <summary>One line of the permission window: what is asked for, and why.</summary>
public sealed class PermissionComment : Behaviour
{
    private const int StorageTitleText = 9000019;
    private const int StorageDescText = 9000020;

    [Bind]
    public Label? LblTitle;

    [Bind]
    public Label? LblDesc;

    [Bind]
    public GameObject? GoWnd;

    /// <summary>Only the first line has something to say: the storage that patches are kept in.</summary>
    public void Init(int idx)
    {
        if (idx != 0)
        {
            Nothing();
            return;
        }

        if (LblTitle != null)
            LblTitle.Text = StorageTitleText.ToText(eSTRING_TYPE.APK);

        if (LblDesc != null)
            LblDesc.Text = StorageDescText.ToText(eSTRING_TYPE.APK);
    }

    public void Nothing() => GameUtility.SetActive(GoWnd, false);
}
