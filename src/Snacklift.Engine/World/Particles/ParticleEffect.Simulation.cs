/*
 * Advances an effect's particles and emits new ones. Step ages, moves and retires the live ones,
 * then EmitOver walks the elapsed time through one or more cycles and calls Emit, which runs Spawn
 * while the pool has room. Live particles fill the first count slots: retiring moves the last one
 * into the gap, and Spawn appends. Emission comes last, so a newborn first ages and moves in the
 * next step.
 */
using System.Numerics;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Mathematics;
using Snacklift.Engine.Timing;

namespace Snacklift.Engine.World;

public sealed partial class ParticleEffect
{
    /// <summary>Ages, moves and retires the live particles, then emits what this step's share of the cycle asks for.</summary>
    internal void Step(float deltaSeconds)
    {
        var dt = Math.Max(0, deltaSeconds);
        // Gravity is given in world space, so local simulation turns it into the object's axes.
        var gravity = SimulationSpace == SimulationSpace.Local
            ? Vector3.Transform(Gravity, Quaternion.Inverse(Transform.Rotation))
            : Gravity;
        for (var i = 0; i < count; i++)
        {
            ref var p = ref particles[i];
            p.Age += dt;
            if (p.Age >= p.Lifetime - GameTime.DueTolerance)
            {
                // The last live particle fills the gap; stepping i back makes the loop visit it,
                // as it has not aged yet.
                particles[i--] = particles[--count];
                continue;
            }

            p.Velocity += gravity * dt;
            p.Position += p.Velocity * dt;
            p.Rotation += p.RotationSpeed * dt;
            var t = p.Age / p.Lifetime;
            p.Size = p.StartSize * (1 + ((EndSizeFactor - 1) * t));
            p.Color = Color.Lerp(StartColor, EndColor, t);
        }

        if (playing)
        {
            EmitOver(dt);
        }
    }

    private void EmitOver(double dt)
    {
        var duration = Math.Max(Duration, 1e-3f);
        var from = cycleTime;
        var to = cycleTime + dt;
        // Each pass covers one cycle's share. With Duration 1, cycleTime 0.9 and dt 0.3, the
        // passes cover 0.9 to 1 and 0 to 0.2.
        while (true)
        {
            var end = Math.Min(to, duration);
            foreach (var burst in Bursts)
            {
                // The end is excluded, so a burst on the border of two steps fires once; its time
                // must lie below the duration.
                if (burst.Time >= from && burst.Time < end)
                {
                    Emit(burst.Count);
                }
            }

            // Fractions carry over: at 10 per second, steps of 0.04 s owe 0.4, 0.8, then 1.2,
            // which emits one and keeps 0.2. Particles dropped by a full pool are not owed again.
            emitDebt += Math.Max(0, RateOverTime) * (end - from);
            var due = (int)(emitDebt + GameTime.DueTolerance);
            emitDebt -= due;
            Emit(due);

            if (to < duration)
            {
                cycleTime = to;
                return;
            }

            if (!Loop)
            {
                playing = false;
                return;
            }

            from = 0;
            to -= duration;
            if (to <= 0)
            {
                cycleTime = 0;
                return;
            }
        }
    }

    private void Spawn()
    {
        var random = Runtime.LooksRandom;
        var (position, direction) = Shape switch
        {
            EmitterShape.Sphere => SphereStart(),
            EmitterShape.Box => (new Vector3(random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f), random.Range(-0.5f, 0.5f)) * BoxSize, Vector3.UnitZ),
            _ => ConeStart(),
        };

        if (SimulationSpace == SimulationSpace.World)
        {
            position = Vector3.Transform(position, Transform.LocalToWorld);
            // Rotation alone keeps the direction's length, so StartSpeed holds whatever the
            // object's scale.
            direction = Vector3.Transform(direction, Transform.Rotation);
        }

        var size = StartSize.Sample(random);
        // Needs a free slot, which Emit checks before each call.
        particles[count++] = new Particle
        {
            Position = position,
            Velocity = direction * StartSpeed.Sample(random),
            StartSize = size,
            Size = size,
            Rotation = StartRotation.Sample(random),
            RotationSpeed = RotationSpeed.Sample(random),
            Color = StartColor,
            Age = 0,
            Lifetime = Math.Max(1e-3f, Lifetime.Sample(random)),
        };
    }

    private (Vector3 Position, Vector3 Direction) ConeStart()
    {
        var random = Runtime.LooksRandom;
        var (sinTurn, cosTurn) = MathF.SinCos(random.Range(0f, 2 * MathF.PI));
        // The square root spreads starts evenly over the disc: 0.25 gives half the radius, which
        // encloses a quarter of the area.
        var reach = Radius > 0 ? Radius * MathF.Sqrt(random.Value) : 0;
        var cosAngle = MathF.Cos(Math.Clamp(ConeAngle, 0, 180) * Angles.DegreesToRadians);
        // An even draw of z spreads directions evenly over the spherical cap; an angle of 0 leaves
        // only straight ahead.
        var z = random.Range(cosAngle, 1f);
        var r = MathF.Sqrt(MathF.Max(0, 1 - (z * z)));
        return (new Vector3(cosTurn * reach, sinTurn * reach, 0), new Vector3(cosTurn * r, sinTurn * r, z));
    }

    private (Vector3 Position, Vector3 Direction) SphereStart()
    {
        var random = Runtime.LooksRandom;
        var z = random.Range(-1f, 1f);
        var (sin, cos) = MathF.SinCos(random.Range(0f, 2 * MathF.PI));
        var r = MathF.Sqrt(MathF.Max(0, 1 - (z * z)));
        var direction = new Vector3(cos * r, sin * r, z);
        // The cube root fills the volume evenly: 0.125 gives half the radius, which encloses an
        // eighth of the volume.
        return (direction * (Radius * MathF.Cbrt(random.Value)), direction);
    }
}
