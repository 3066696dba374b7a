namespace Cinderwake.Game.Data.Player.Device;

/// <summary>The layout of the battle controls and the battle's display options.</summary>
public sealed class EditControllerPrefsData : ISaveRoamingData
{
    private const int MovableControls = 8;

    /// <summary>The position of each movable control, in the editor's order.</summary>
    [Saved("00")]
    public List<Vector3UserData> EditButtons
    {
        get => field ??= [.. Enumerable.Range(0, MovableControls).Select(_ => new Vector3UserData())];
        set;
    }

    [Saved("01")] public bool IsBigSize { get; set; }

    /// <summary>The joystick floats to where it is touched.</summary>
    [Saved("02")] public bool NotFixed { get; set; }

    [Saved("03")] public bool HideDamage { get; set; }
    [Saved("04")] public bool HideBlood { get; set; }
    [Saved("05")] public bool DisableWeaponEffect { get; set; }

    public void Reset()
    {
        EditButtons.ForEach(button => button.SetVector3(Vector3.Zero));
        IsBigSize = NotFixed = HideDamage = HideBlood = false;
        SaveData(forceSave: true);
    }

    public EditControllerPrefsData Clone()
    {
        var copy = (EditControllerPrefsData)MemberwiseClone();
        copy.EditButtons = EditButtons.ConvertAll(button => button.Clone());
        return copy;
    }
}
