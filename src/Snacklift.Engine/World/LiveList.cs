using System.Collections;

namespace Snacklift.Engine.World;

/// <summary>
/// The live (enabled, on an active object) components of one kind, in the order they came alive.
/// Index it or <c>foreach</c> it without allocating. Changes while the runtime steps the list
/// (an animation event hiding an object) take effect safely: removed entries are skipped and
/// entries added during a step wait for the next one.
/// </summary>
public sealed class LiveList<T> : IReadOnlyList<T>
    where T : class
{
    private readonly List<T?> items = [];
    private int iterating;
    private bool hasHoles;

    /// <summary>How many are live.</summary>
    public int Count => items.Count;

    public T this[int index] => items[index] ?? throw new InvalidOperationException("The entry was removed while the list is being stepped.");

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator()
    {
        foreach (var item in items)
        {
            if (item is not null)
            {
                yield return item;
            }
        }
    }

    IEnumerator IEnumerable.GetEnumerator() => ((IEnumerable<T>)this).GetEnumerator();

    internal void Add(T item) => items.Add(item);

    internal void Remove(T item)
    {
        var index = items.IndexOf(item);
        if (index < 0)
        {
            return;
        }

        if (iterating > 0)
        {
            items[index] = null;
            hasHoles = true;
        }
        else
        {
            items.RemoveAt(index);
        }
    }

    /// <summary>Starts a step over the list; returns how many entries it covers.</summary>
    internal int BeginStep()
    {
        iterating++;
        return items.Count;
    }

    /// <summary>The entry at <paramref name="index"/> during a step, or null when it was removed.</summary>
    internal T? StepAt(int index) => items[index];

    internal void EndStep()
    {
        if (--iterating == 0 && hasHoles)
        {
            items.RemoveAll(static item => item is null);
            hasHoles = false;
        }
    }

    /// <summary>Walks the live entries without allocating.</summary>
    public struct Enumerator
    {
        private readonly LiveList<T> list;
        private int index;

        internal Enumerator(LiveList<T> list)
        {
            this.list = list;
            index = -1;
        }

        public readonly T Current => list.items[index]!;

        public bool MoveNext()
        {
            while (++index < list.items.Count)
            {
                if (list.items[index] is not null)
                {
                    return true;
                }
            }

            return false;
        }
    }
}
