namespace Cinderwake.Tools.Bench;

/// <summary>
/// Folds the state of every unit after each tick of the steady fight into one number: where each stands, its health, its
/// pose and whom it aims at. Two builds that print the same digest fought the same fight, tick for tick.
/// </summary>
public static class FightDigest
{
    private const ulong Offset = 14695981039346656037, Prime = 1099511628211;

    public static (ulong Digest, int Hits) Play(HeadlessGame game, int ticks)
    {
        ulong digest = Offset;
        for (int tick = 0; tick < ticks; tick++)
        {
            game.Tick();
            List<IUnit> units = UnitManager.Instance.Units;
            digest = Mix(digest, units.Count);
            foreach (IUnit unit in units)
            {
                digest = Mix(digest, (int)unit.UnitType);
                digest = Mix(digest, (int)unit.TeamType);
                digest = Mix(digest, BitConverter.SingleToInt32Bits(unit.Position.X));
                digest = Mix(digest, BitConverter.SingleToInt32Bits(unit.Position.Y));
                digest = Mix(digest, BitConverter.SingleToInt32Bits(unit.Health));
                if (unit is not DynamicUnit dynamic) continue;
                digest = Mix(digest, (int)dynamic.AnimationType);
                digest = Mix(digest, dynamic.Target is { } target ? units.IndexOf(target) : -2);
            }
        }

        return (digest, (int)BattleManager.Instance.Player!.TotalDamageHealth);
    }

    private static ulong Mix(ulong digest, int value)
    {
        for (int i = 0; i < 4; i++, value >>= 8) digest = (digest ^ (byte)value) * Prime;
        return digest;
    }
}
