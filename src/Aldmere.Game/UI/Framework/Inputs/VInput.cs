namespace Aldmere;

/// <summary>An input field that shows a coloured suffix, such as a unit, while it is not being edited.</summary>
public class VInput : InputField
{
    public string postfixText = "";
    public Color postfixColor;

    /// <summary>Run once, at the next change, to set the new suffix.</summary>
    public Action? changePostfix;

    public void OnChange()
    {
        postfixColor = DefaultColor;
        DettachPostfix();
        postfixText = "";

        var pending = changePostfix;
        changePostfix = null;
        pending?.Invoke();
    }

    public override void OnSelect(bool isSelected)
    {
        base.OnSelect(isSelected);
        if (isSelected)
            DettachPostfix();
        else
            AttachPostfix();
    }

    public void AttachPostfix()
    {
        // The label of an empty field shows the placeholder, which takes no suffix.
        if (Label is not { } label || Value.Length == 0 || string.IsNullOrEmpty(postfixText))
            return;

        label.Text += postfixText;
        label.Color = postfixColor;
    }

    /// <summary>Restores the colour. The suffix itself goes when the field next rewrites its label.</summary>
    public void DettachPostfix()
    {
        if (
            Label is { } label
            && Value.Length > 0
            && !string.IsNullOrEmpty(postfixText)
            && postfixText.Length < label.Text.Length
        )
            label.Color = DefaultColor;
    }

    protected override void Awake()
    {
        base.Awake();
        EventDelegate.Add(ChangeHandlers, OnChange);
        postfixColor = DefaultColor;
        postfixText = "";
    }
}
