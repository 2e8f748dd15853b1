using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Game.Content.Art.Effects;

/// <summary>
/// Makes several particle effects act as one: the others play and stop with the first (the one
/// the game plays), and every particle's size follows the object's scale, so an effect on the
/// growing character keeps its proportions (the positions already scale, being local).
/// </summary>
internal sealed class EffectGroup : Component
{
    /// <summary>Particles that play together: they follow on the frames that show them.</summary>
    protected override bool IsLook => true;

    /// <summary>The effect the game plays and stops.</summary>
    public ParticleEffect lead = null!;

    /// <summary>The effects that follow it.</summary>
    public ParticleEffect[] followers = [];

    /// <summary>Start sizes at scale 1, for <see cref="lead"/> then each follower, in metres.</summary>
    public FloatRange[] baseSizes = [];

    private bool wasPlaying;

    /// <summary>Records each effect's start size as its size at scale 1.</summary>
    public void CaptureSizes()
    {
        baseSizes = new FloatRange[followers.Length + 1];
        baseSizes[0] = lead.StartSize;
        for (var i = 0; i < followers.Length; i++)
        {
            baseSizes[i + 1] = followers[i].StartSize;
        }
    }

    protected override void LateUpdate()
    {
        var playing = lead.IsPlaying;
        if (playing && !wasPlaying)
        {
            ResizeAll();
            foreach (var follower in followers)
            {
                follower.Play();
            }
        }
        else if (!playing && wasPlaying)
        {
            foreach (var follower in followers)
            {
                follower.Stop();
            }
        }
        else if (playing)
        {
            ResizeAll();
        }

        wasPlaying = playing;
    }

    private void ResizeAll()
    {
        var scale = MathF.Abs(Transform.LossyScale.X);
        Resize(lead, 0, scale);
        for (var i = 0; i < followers.Length; i++)
        {
            Resize(followers[i], i + 1, scale);
        }
    }

    private void Resize(ParticleEffect effect, int index, float scale)
    {
        if (index < baseSizes.Length)
        {
            var size = baseSizes[index];
            effect.StartSize = new FloatRange(size.Min * scale, size.Max * scale);
        }
    }
}
