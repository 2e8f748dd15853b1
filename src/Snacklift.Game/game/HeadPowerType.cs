namespace Snacklift.Game.GameControl;

/// <summary>The four head powers, offered one at a time once every timed power is unlocked.</summary>
public enum HeadPowerType
{
    None = 0,
    Autoclick5x = 1,
    EatingSpeed5Lvl = 2,
    Earning5Lvl = 3,
    Food5Lvl = 4,
}
