namespace Snacklift.Engine.Scene;

/// <summary>The correspondence and the component pairs of one copy in progress, kept for the next copy once it is done.</summary>
internal sealed class CopyScratch
{
    private readonly Stack<CopyScratch> free;

    private CopyScratch(Stack<CopyScratch> free)
    {
        this.free = free;
    }

    public ObjectCopy Copy { get; } = new();

    public List<(Component Original, Component Copy)> Pairs { get; } = [];

    /// <summary>Scratch for a copy; a copy made while another is under way gets its own.</summary>
    public static CopyScratch Take(Stack<CopyScratch> free) => free.Count > 0 ? free.Pop() : new CopyScratch(free);

    /// <summary>Forgets this copy's parts and keeps the scratch for the next one.</summary>
    public void Return()
    {
        Copy.Clear();
        Pairs.Clear();
        free.Push(this);
    }
}
