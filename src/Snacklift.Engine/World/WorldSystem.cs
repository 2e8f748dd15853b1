using System.Numerics;
using Snacklift.Engine.Running;

namespace Snacklift.Engine.World;

/// <summary>
/// The 3D model of a runtime (<see cref="Runtime.World"/>): the live cameras, renderers, labels,
/// particle effects and lights the host draws, the colliders rays hit, the scene lighting, and the
/// frame step that advances animators and then particle effects by the frame's scaled seconds.
/// </summary>
public sealed class WorldSystem : FrameSystem
{
    internal WorldSystem()
    {
    }

    /// <summary>Ambient and sky light.</summary>
    public SceneLighting Lighting { get; } = new();

    public LiveList<Camera> Cameras { get; } = new();

    /// <summary>Mesh renderers, skinned ones included.</summary>
    public LiveList<MeshRenderer> Renderers { get; } = new();

    public LiveList<WorldLabel> Labels { get; } = new();

    public LiveList<ParticleEffect> Effects { get; } = new();

    public LiveList<DirectionalLight> Lights { get; } = new();

    public LiveList<Animator> Animators { get; } = new();

    /// <summary>The colliders that rays and the pointer can hit.</summary>
    public LiveList<Collider> Colliders { get; } = new();

    /// <summary>The first live camera marked main, or null.</summary>
    public Camera? MainCamera
    {
        get
        {
            foreach (var camera in Cameras)
            {
                if (camera.IsMain)
                {
                    return camera;
                }
            }

            return null;
        }
    }

    /// <summary>
    /// The nearest live collider that <paramref name="ray"/> meets within <paramref name="maxDistance"/>
    /// world units; false when it meets none.
    /// </summary>
    public bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity)
    {
        hit = default;
        var found = false;
        var nearest = maxDistance;
        foreach (var collider in Colliders)
        {
            if (collider.Raycast(ray, out var distance) && (distance < nearest || (!found && distance <= maxDistance)))
            {
                nearest = distance;
                hit = new RaycastHit(collider, ray.GetPoint(distance), distance);
                found = true;
            }
        }

        return found;
    }

    /// <summary>The nearest live collider seen through <paramref name="camera"/> at pixel <paramref name="screenPixels"/> (y down).</summary>
    public bool Raycast(Camera camera, Vector2 screenPixels, out RaycastHit hit) =>
        Raycast(camera.ScreenPointToRay(screenPixels), out hit);

    /// <summary>The game time of the next event any stepped animator fires, after <paramref name="now"/>; null when none is coming.</summary>
    internal double? NextAnimationEvent(double now)
    {
        double? next = null;
        for (var i = 0; i < Animators.Count; i++)
        {
            if (Animators[i].NextEventTime(now) is { } at && (next is null || at < next))
            {
                next = at;
            }
        }

        return next;
    }

    /// <summary>Game time at which the particles last stepped.</summary>
    private double particlesSteppedAt;

    protected internal override void Animate(Runtime runtime)
    {
        var now = runtime.Time.Time;
        var shows = runtime.ShowsThisFrame;
        var count = Animators.BeginStep();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var animator = Animators.StepAt(i);
                if (animator is not null && animator.IsActiveAndEnabled)
                {
                    animator.Step(now, pose: shows || animator.GameObject.RectTransform is not null);
                }
            }
        }
        finally
        {
            Animators.EndStep();
        }

        // Particles are looks alone: in a step cut at due times they step once, at its end.
        if (!shows)
        {
            return;
        }

        var dt = (float)(now - particlesSteppedAt);
        particlesSteppedAt = now;
        count = Effects.BeginStep();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var effect = Effects.StepAt(i);
                if (effect is not null && effect.IsActiveAndEnabled)
                {
                    effect.Step(dt);
                }
            }
        }
        finally
        {
            Effects.EndStep();
        }
    }
}
