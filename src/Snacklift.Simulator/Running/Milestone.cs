namespace Snacklift.Simulator.Running;

/// <summary>What a player reached: a food (weight row), a lift-time level or an earning level.</summary>
public enum MilestoneKind
{
    Food,
    LiftTime,
    Earning,
}

/// <summary>The moment a player first reached row <paramref name="Level"/> of a table, in seconds of game time.</summary>
public readonly record struct Milestone(MilestoneKind Kind, int Level, double Seconds);
