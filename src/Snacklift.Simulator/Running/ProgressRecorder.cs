using Snacklift.Engine.Scene;
using Snacklift.Game.Data;

namespace Snacklift.Simulator.Running;

/// <summary>
/// Listens in on the game's events for a run: counts the lifts and notes the game time at which
/// each food, lift-time level and earning level is first reached (row 0 of each at the start).
/// </summary>
public sealed class ProgressRecorder : Component
{
    private readonly List<Milestone> milestones = [];
    private int food = -1;
    private int liftTime = -1;
    private int earning = -1;

    /// <summary>Lifts started so far.</summary>
    public long Lifts { get; private set; }

    /// <summary>Every row reached, in the order reached.</summary>
    public IReadOnlyList<Milestone> Milestones => milestones;

    /// <summary>The player's state now, for the timeline.</summary>
    public Sample Sample() => new(
        Time.Time,
        DataManager.GetMoneyCurrency(),
        DataManager.GetWeightCurrency(),
        DataManager.lastUnlockWeight,
        DataManager.currentLiftTime,
        DataManager.currentEarning,
        Lifts);

    protected override void OnEnable()
    {
        EventManager.OnStartEatTimer += Event_StartEatTimer;
        EventManager.OnWeightUpgrade += Note;
        EventManager.OnUpgrade_Time += Note;
        EventManager.OnUpgrade_Earning += Note;
        Note();
    }

    protected override void OnDisable()
    {
        EventManager.OnStartEatTimer -= Event_StartEatTimer;
        EventManager.OnWeightUpgrade -= Note;
        EventManager.OnUpgrade_Time -= Note;
        EventManager.OnUpgrade_Earning -= Note;
    }

    private void Event_StartEatTimer() => Lifts++;

    private void Note()
    {
        Reach(MilestoneKind.Food, DataManager.lastUnlockWeight, ref food);
        Reach(MilestoneKind.LiftTime, DataManager.currentLiftTime, ref liftTime);
        Reach(MilestoneKind.Earning, DataManager.currentEarning, ref earning);
    }

    private void Reach(MilestoneKind kind, int now, ref int best)
    {
        for (var level = best + 1; level <= now; level++)
        {
            milestones.Add(new Milestone(kind, level, Time.Time));
        }

        best = Math.Max(best, now);
    }
}
