namespace Snacklift.Engine.Scheduling;

/// <summary>Order of waiting work: earlier due time first, then earlier scheduling.</summary>
internal readonly record struct DueKey(double Due, long Sequence) : IComparable<DueKey>
{
    public int CompareTo(DueKey other)
    {
        var byDue = Due.CompareTo(other.Due);
        return byDue != 0 ? byDue : Sequence.CompareTo(other.Sequence);
    }
}
