namespace Cinderwake.Game.Data.Player.Json;

/// <summary>
/// Opts a field or property into <see cref="SaveJson"/> under a member name. A property with a backing field is read and
/// written through that field, so loading never runs a setter's side effects.
/// </summary>
[AttributeUsage(AttributeTargets.Field | AttributeTargets.Property)]
public sealed class SavedAttribute(string name) : Attribute
{
    public string Name => name;
}
