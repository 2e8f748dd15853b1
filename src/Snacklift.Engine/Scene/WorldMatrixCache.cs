using System.Numerics;

namespace Snacklift.Engine.Scene;

/// <summary>
/// The world matrices of a runtime's transforms as they were at a transform stamp, in slots of one
/// table. A transform takes a slot on its first read and hands it back when its object is
/// destroyed, so objects made and gone often (a gain number every lift) carry no matrix of their
/// own: the next transform read takes the slot. The table grows only past the most transforms
/// ever read at once.
/// </summary>
internal sealed class WorldMatrixCache
{
    private Entry[] entries = new Entry[64];
    private int used;
    private readonly Stack<int> free = new();

    /// <summary>A slot of its own for a transform, holding nothing yet; slots start at 1 (0 is none).</summary>
    public int Take()
    {
        if (!free.TryPop(out var slot))
        {
            if (used == entries.Length)
            {
                Array.Resize(ref entries, entries.Length * 2);
            }

            slot = ++used;
        }

        entries[slot - 1].Stamp = -1;
        return slot;
    }

    /// <summary>Hands <paramref name="slot"/> back for the next transform.</summary>
    public void Release(int slot) => free.Push(slot);

    /// <summary>The matrix kept in <paramref name="slot"/> when it was worked out at <paramref name="stamp"/>.</summary>
    public bool TryGet(int slot, long stamp, out Matrix4x4 world)
    {
        ref var entry = ref entries[slot - 1];
        world = entry.World;
        return entry.Stamp == stamp;
    }

    public void Set(int slot, long stamp, in Matrix4x4 world)
    {
        ref var entry = ref entries[slot - 1];
        entry.World = world;
        entry.Stamp = stamp;
    }

    private struct Entry
    {
        public Matrix4x4 World;
        public long Stamp;
    }
}
