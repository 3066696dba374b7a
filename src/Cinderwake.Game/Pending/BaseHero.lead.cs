namespace Cinderwake.Game.Pending;

public abstract partial class BaseHero : DynamicUnit;
