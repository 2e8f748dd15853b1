namespace Snacklift.Engine.World;

/// <summary>Whether live particles move with their effect's object or stay where they were emitted in the world.</summary>
public enum SimulationSpace
{
    /// <summary>Positions are in the effect's space: the particles follow it.</summary>
    Local,

    /// <summary>Positions are in world space: moving the effect leaves the particles behind.</summary>
    World,
}
