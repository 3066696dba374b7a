/*
 * Keeps a position as three saved numbers and converts it to and from Vector3.
 */
namespace Cinderwake.Game.Data.Player.Device;

/// <summary>A saved position.</summary>
public sealed class Vector3UserData(float x = 0, float y = 0, float z = 0)
{
    [Saved("00")] public float X { get; set; } = x;
    [Saved("01")] public float Y { get; set; } = y;
    [Saved("02")] public float Z { get; set; } = z;

    public void SetVector3(Vector3 value) => (X, Y, Z) = (value.X, value.Y, value.Z);
    public Vector3 GetVector3() => new(X, Y, Z);
    /// <summary>
    /// A separate object, so moving a control in a cloned layout leaves the original alone.
    /// </summary>
    public Vector3UserData Clone() => new(X, Y, Z);
}
