namespace Cinderwake.Game.Pending;

public abstract partial class BaseEnemy : DynamicUnit;
