namespace Cinderwake.Engine.UI;

/// <summary>A button that flips between on and off.</summary>
public class Toggle : Button
{
    /// <summary>Raised when the player flips it; setting <see cref="IsOn"/> raises nothing.</summary>
    public event Action<bool>? Changed;

    public bool IsOn { get; set => ShowMarks(field = value); }

    /// <summary>Shown while on.</summary>
    public Node? OnMark { get; set => (field = value)?.SetActive(IsOn); }

    /// <summary>Shown while off.</summary>
    public Node? OffMark { get; set => (field = value)?.SetActive(!IsOn); }

    public override void RaiseClick()
    {
        IsOn = !IsOn;
        Changed?.Invoke(IsOn);
        base.RaiseClick();
    }

    private void ShowMarks(bool isOn)
    {
        OnMark?.SetActive(isOn);
        OffMark?.SetActive(!isOn);
    }
}
