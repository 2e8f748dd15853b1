using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;

namespace Snacklift.Engine.World;

/// <summary>
/// A particle effect: while playing it emits at <see cref="RateOverTime"/> and in
/// <see cref="Bursts"/> over cycles of <see cref="Duration"/> seconds (repeating when
/// <see cref="Loop"/>), into a pool of <see cref="Capacity"/> particles (more are dropped). Random
/// values come from the runtime's seeded source. Stepped with the frame's scaled seconds after
/// tweens; a hidden effect neither steps nor shows. The host draws <see cref="Particles"/>,
/// placing each with <see cref="ParticleToWorld"/>.
/// </summary>
public sealed partial class ParticleEffect : Component
{
    /// <summary>Seconds of one emission cycle.</summary>
    public float Duration = 1f;

    /// <summary>Start a new cycle at the end of each; false stops emitting after one.</summary>
    public bool Loop = true;

    /// <summary>Play whenever the effect is shown (enabled on an active object).</summary>
    public bool PlayOnEnable;

    /// <summary>Particles per second while playing.</summary>
    public float RateOverTime = 10f;

    /// <summary>Bursts in each cycle.</summary>
    public ParticleBurst[] Bursts = [];

    /// <summary>Seconds each particle lives.</summary>
    public FloatRange Lifetime = 1f;

    /// <summary>World units per second at birth.</summary>
    public FloatRange StartSpeed = 2f;

    /// <summary>Edge length in world units at birth.</summary>
    public FloatRange StartSize = 0.1f;

    /// <summary>Turn at birth, in degrees.</summary>
    public FloatRange StartRotation = 0f;

    /// <summary>Spin in degrees per second.</summary>
    public FloatRange RotationSpeed = 0f;

    public EmitterShape Shape = EmitterShape.Cone;

    /// <summary>Half angle of the cone, in degrees.</summary>
    public float ConeAngle = 25f;

    /// <summary>Radius of the cone's base or of the sphere, in world units.</summary>
    public float Radius;

    /// <summary>Size of the box shape, in world units.</summary>
    public Vector3 BoxSize = Vector3.One;

    /// <summary>Acceleration in world units per second squared, in world space (for example (0, −9.81, 0)).</summary>
    public Vector3 Gravity;

    /// <summary>Colour at birth; it moves to <see cref="EndColor"/> over the lifetime.</summary>
    public Color StartColor = Color.White;

    public Color EndColor = Color.White;

    /// <summary>Size at the end of life as a multiple of the start size.</summary>
    public float EndSizeFactor = 1f;

    public SimulationSpace SimulationSpace = SimulationSpace.World;

    /// <summary>The most particles alive at once.</summary>
    public int Capacity = 100;

    private Particle[] particles = [];
    private int count;
    private double cycleTime;
    private double emitDebt;
    private bool playing;

    /// <summary>True from <see cref="Play"/> until <see cref="Stop"/>, or until the one cycle of a non-looping effect ends.</summary>
    public bool IsPlaying => playing;

    /// <summary>True while playing or while particles are still alive.</summary>
    public bool IsAlive => playing || count > 0;

    public int ParticleCount => count;

    /// <summary>The live particles, valid until the next step.</summary>
    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    /// <summary>Takes a particle's position into world space: the object's matrix for local simulation, identity for world.</summary>
    public Matrix4x4 ParticleToWorld => SimulationSpace == SimulationSpace.Local ? Transform.LocalToWorld : Matrix4x4.Identity;

    /// <summary>Starts emitting from the start of a cycle; an effect already playing goes on unchanged.</summary>
    public void Play()
    {
        if (playing)
        {
            return;
        }

        EnsurePool();
        playing = true;
        cycleTime = 0;
        emitDebt = 0;
    }

    /// <summary>Stops emitting; live particles finish their lives unless <paramref name="clear"/>.</summary>
    public void Stop(bool clear = false)
    {
        playing = false;
        if (clear)
        {
            Clear();
        }
    }

    /// <summary>Removes every live particle at once.</summary>
    public void Clear() => count = 0;

    /// <summary>Emits <paramref name="amount"/> particles now, playing or not.</summary>
    public void Emit(int amount)
    {
        EnsurePool();
        for (var i = 0; i < amount && count < particles.Length; i++)
        {
            Spawn();
        }
    }

    protected internal override void OnEnable()
    {
        Runtime.World.Effects.Add(this);
        if (PlayOnEnable)
        {
            Play();
        }
    }

    protected internal override void OnDisable() => Runtime.World.Effects.Remove(this);

    private void EnsurePool()
    {
        var capacity = Math.Max(0, Capacity);
        if (particles.Length != capacity)
        {
            var pool = new Particle[capacity];
            count = Math.Min(count, capacity);
            particles.AsSpan(0, count).CopyTo(pool);
            particles = pool;
        }
    }
}
