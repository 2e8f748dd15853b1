using Snacklift.Engine.Scene;

namespace Snacklift.Engine.Scheduling;

/// <summary>
/// One pending run of a component's operation, known by the operation's name. The scheduler keeps
/// finished records and fills them again for later calls (see <see cref="Set"/>), so scheduling
/// allocates nothing once enough records exist.
/// </summary>
internal sealed class DelayedCall
{
    public Component Owner { get; private set; } = null!;

    public string Name { get; private set; } = "";

    /// <summary>The operation as a delegate of its own, or null when it is <see cref="OwnerOperation"/>.</summary>
    public Action? Operation { get; private set; }

    /// <summary>The operation as a call on <see cref="Owner"/> (a delayed call by name), or null.</summary>
    public Action<Component>? OwnerOperation { get; private set; }

    /// <summary>Game time in seconds at which it runs next.</summary>
    public double Due { get; set; }

    /// <summary>Seconds between runs of a repeated call; 0 for a single run.</summary>
    public double Interval { get; private set; }

    public long Sequence { get; private set; }

    public bool Cancelled { get; set; }

    public DueKey Key => new(Due, Sequence);

    /// <summary>Runs the operation, a failure reported by the runtime's guard.</summary>
    public static void Run(Running.Runtime runtime, Component owner, string name, Action? operation, Action<Component>? ownerOperation)
    {
        if (ownerOperation is not null)
        {
            runtime.Guard(owner, name, ownerOperation);
        }
        else
        {
            runtime.Guard(owner, name, operation!);
        }
    }

    /// <summary>Fills the record for a new call.</summary>
    public void Set(Component owner, string name, Action? operation, Action<Component>? ownerOperation, double due, double interval, long sequence)
    {
        Owner = owner;
        Name = name;
        Operation = operation;
        OwnerOperation = ownerOperation;
        Due = due;
        Interval = interval;
        Sequence = sequence;
        Cancelled = false;
    }

    /// <summary>Lets go of the owner and the operation, so a kept record holds nothing alive.</summary>
    public void Clear()
    {
        Owner = null!;
        Name = "";
        Operation = null;
        OwnerOperation = null;
    }
}
