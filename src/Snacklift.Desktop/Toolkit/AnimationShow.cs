using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Toolkit.Animation;

namespace Snacklift.Desktop.Toolkit;

/// <summary>
/// Keeps the six animated pieces going, each restarted from its own completion callback: a box
/// moving to a point and back, an arrow walking a looping path facing its way, a ball jumping
/// between two pads, a box turning, a box growing and shrinking, and a ball pulsing.
/// </summary>
internal sealed class AnimationShow : Component
{
    public Transform mover = null!;
    public Transform walker = null!;
    public Transform jumper = null!;
    public Transform spinner = null!;
    public Transform scaler = null!;
    public Transform pulser = null!;
    public WorldLabel text_Path = null!;
    public WorldLabel text_Pulse = null!;

    public Vector3 moveFrom;
    public Vector3 moveTo;
    public Vector3[] path = [];
    public Vector3 padA;
    public Vector3 padB;

    private static readonly Vector3[] Turns = [new(20, 35, 90), new(-20, -35, 180), new(20, 35, 270), new(0, 0, 0)];

    private readonly Action moveNext;
    private readonly Action jumpNext;
    private readonly Action turnNext;
    private readonly Action scaleNext;
    private readonly Action lapDone;
    private readonly Action pulseDone;
    private bool movingOut;
    private bool jumpingOut;
    private bool growing;
    private int turn;
    private int laps;
    private int pulses;

    /// <summary>Laps the walker has finished.</summary>
    public int Laps => laps;

    public AnimationShow()
    {
        moveNext = MoveNext;
        jumpNext = JumpNext;
        turnNext = TurnNext;
        scaleNext = ScaleNext;
        lapDone = LapDone;
        pulseDone = PulseDone;
    }

    protected override void Start()
    {
        MoveNext();
        JumpNext();
        TurnNext();
        ScaleNext();
        walker.MoveInPath(path, 4f, isLookAt: true, isLoop: true).SetAction(lapDone);
        pulser.LoopScaleInTime(new Vector3(1.4f), 0.9f).SetAction(pulseDone);
    }

    private void MoveNext()
    {
        movingOut = !movingOut;
        mover.MoveInTime(movingOut ? moveTo : moveFrom, 1.2f).SetAction(moveNext);
    }

    private void JumpNext()
    {
        jumpingOut = !jumpingOut;
        jumper.JumpInTime(jumpingOut ? padB : padA, 0.9f, 0.2f).SetAction(jumpNext);
    }

    private void TurnNext()
    {
        spinner.RotationInTime(Turns[turn], 0.8f).SetAction(turnNext);
        turn = (turn + 1) % Turns.Length;
    }

    private void ScaleNext()
    {
        growing = !growing;
        scaler.ScaleInTime(new Vector3(growing ? 1.25f : 0.55f), 0.7f).SetAction(scaleNext);
    }

    private void LapDone() => text_Path.Text = $"path · lap {++laps}";

    private void PulseDone() => text_Pulse.Text = $"pulse · {++pulses}";
}
