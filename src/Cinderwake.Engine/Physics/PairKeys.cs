namespace Cinderwake.Engine.Physics;

/// <summary>
/// A set of pair keys, which are never zero, emptied each step: open addressing in a table twice the size of what it holds,
/// where a slot counts only if it was written since the last <see cref="Clear"/>, so emptying it touches nothing.
/// </summary>
internal sealed class PairKeys
{
    private long[] keys = new long[64];
    private int[] writtenOn = new int[64];
    private int count, stamp = 1;

    public bool Add(long key)
    {
        if (2 * (count + 1) > keys.Length) Grow();
        int mask = keys.Length - 1;
        for (int slot = Slot(key, mask); ; slot = (slot + 1) & mask)
        {
            if (writtenOn[slot] != stamp)
            {
                (keys[slot], writtenOn[slot]) = (key, stamp);
                count++;
                return true;
            }

            if (keys[slot] == key) return false;
        }
    }

    public bool Contains(long key)
    {
        int mask = keys.Length - 1;
        for (int slot = Slot(key, mask); writtenOn[slot] == stamp; slot = (slot + 1) & mask)
            if (keys[slot] == key) return true;
        return false;
    }

    public void Clear()
    {
        count = 0;
        if (++stamp != int.MaxValue) return;
        Array.Clear(writtenOn);
        stamp = 1;
    }

    private static int Slot(long key, int mask) => (int)((ulong)key * 0x9E3779B97F4A7C15UL >> 32) & mask;

    private void Grow()
    {
        (long[] oldKeys, int[] oldWritten, int oldStamp) = (keys, writtenOn, stamp);
        (keys, writtenOn, count, stamp) = (new long[oldKeys.Length * 2], new int[oldKeys.Length * 2], 0, 1);
        for (int i = 0; i < oldKeys.Length; i++)
            if (oldWritten[i] == oldStamp) Add(oldKeys[i]);
    }
}
