namespace Aldmere;

/// <summary>Makes an input field a whole number that is shown with thousands separators.</summary>
public class UIInputCount : Behaviour, ISelectHandler
{
    [Bind]
    public InputField Input = null!;

    public Action<int>? ChangeCallback { get; set; }

    public int Count { get; set; }

    public void OnSelect(bool isSelected)
    {
        if (!isSelected)
        {
            EventDelegate.Remove(Input.ChangeHandlers, OnChangeInputValue);
            SetInputValue(Count);
        }
        else if (UICamera.SelectedObject == Input.GameObject)
        {
            Input.Value = Input.Value.RemoveComma();
            EventDelegate.Add(Input.ChangeHandlers, OnChangeInputValue);
        }
    }

    public void OnChangeInputValue()
    {
        var value = int.TryParse(Input.Value.RemoveComma(), out var number) ? number : 0;
        SetInputValue(value);
        ChangeCallback?.Invoke(value);
    }

    public void SetInputValue(int count)
    {
        Count = count;

        // Neither may cut the separators, or with them digits, out of the number.
        var (validation, limit) = (Input.Validation, Input.CharacterLimit);
        (Input.Validation, Input.CharacterLimit) = (InputValidation.None, 0);
        Input.Value = count.ToStringWithComma();
        (Input.Validation, Input.CharacterLimit) = (validation, limit);
    }
}
