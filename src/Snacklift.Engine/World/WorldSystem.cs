using Snacklift.Engine.Running;

namespace Snacklift.Engine.World;

/// <summary>
/// The 3D model of a runtime (<see cref="Runtime.World"/>): the live cameras, renderers, labels,
/// particle effects and lights the host draws, the scene lighting, and the frame step that
/// advances animators and then particle effects by the frame's scaled seconds.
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

    protected internal override void Animate(Runtime runtime)
    {
        var dt = runtime.Time.DeltaTime;
        var count = Animators.BeginStep();
        try
        {
            for (var i = 0; i < count; i++)
            {
                var animator = Animators.StepAt(i);
                if (animator is not null && animator.IsActiveAndEnabled)
                {
                    animator.Step(dt);
                }
            }
        }
        finally
        {
            Animators.EndStep();
        }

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
