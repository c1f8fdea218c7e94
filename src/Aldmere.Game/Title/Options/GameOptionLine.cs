namespace Aldmere;

/// <summary>One setting with two or three choices; a mark shows the one in force.</summary>
public sealed class GameOptionLine : Behaviour
{
    [Bind]
    public Label? Text;

    [Bind]
    public GameObject[] SprCheck = [];

    [Bind]
    public Label[] LblActive = [];

    [Bind]
    public Label[] LblInactive = [];

    public void SetString(int text, int on, int off) => SetStrings(text, on, off, null);

    public void SetString(int text, int opt_1, int opt_2, int opt_3) => SetStrings(text, opt_1, opt_2, opt_3);

    /// <summary>A two-way line: choice 0 is on, choice 1 off.</summary>
    public void SetEnable(bool enable)
    {
        SetEnable(0, enable);
        SetEnable(1, !enable);
        SetEnable(2, false);
    }

    public void SetEnable(int option, bool onoff) => GameUtility.SetActive(SprCheck.ElementAtOrDefault(option), onoff);

    /// <summary>A three-way line: the mark of the one choice.</summary>
    public void SetEnable(int option)
    {
        for (var choice = 0; choice < 3; choice++)
            SetEnable(choice, choice == option);
    }

    private void SetStrings(int text, int first, int second, int? third)
    {
        Text?.Text = text.ToText(eSTRING_TYPE.UI);
        string[] choices =
        [
            first.ToText(eSTRING_TYPE.UI),
            second.ToText(eSTRING_TYPE.UI),
            third?.ToText(eSTRING_TYPE.UI) ?? "",
        ];
        for (var choice = 0; choice < choices.Length; choice++)
        {
            LblActive.ElementAtOrDefault(choice)?.Text = choices[choice];
            LblInactive.ElementAtOrDefault(choice)?.Text = choices[choice];
        }
    }
}
