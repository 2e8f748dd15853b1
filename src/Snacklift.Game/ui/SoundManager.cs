using System.Numerics;
using Snacklift.Engine.Audio;
using Snacklift.Engine.Scene;

namespace Snacklift.Game.Ui;

/// <summary>
/// Stand-in for the play scene's sound manager until it lands in scene/: the same fields and
/// static play operations, so the HUD and menus call what they will call then. It registers
/// the first instance that starts; with none registered the play operations do nothing.
/// </summary>
internal sealed class SoundManager : Component
{
    private const float CoinVolume = 0.7f;

    public AudioSource audioSource_Click = null!;
    public AudioSource audioSource_Swing = null!;
    public AudioSource audioSource_Eating = null!;
    public AudioClip clip_Coin_1 = null!;
    public AudioClip clip_Coin_2 = null!;

    /// <summary>The registered instance, or null.</summary>
    public static SoundManager? Instance => Registered.Instance is { IsDestroyed: false } registered ? registered : null;

    /// <summary>Where the coin sounds play: the registered instance's position when it registered.</summary>
    public static Vector3 playPosition => Registered.PlayPosition;

    private static Registration Registered => GameRuntime.State<Registration>();

    public static void Play_Click() => Instance?.audioSource_Click.Play();

    public static void Play_Swing() => Instance?.audioSource_Swing.Play();

    public static void Play_Eating() => Instance?.audioSource_Eating.Play();

    public static void Play_CoinCollection_1() => PlayCoin(Instance?.clip_Coin_1);

    public static void Play_CoinCollection_2() => PlayCoin(Instance?.clip_Coin_2);

    protected override void Start()
    {
        if (Instance is null)
        {
            Registered.Instance = this;
            Registered.PlayPosition = Transform.Position;
            Runtime.KeepAcrossLoads(GameObject);
        }
        else if (Instance != this)
        {
            Destroy(GameObject);
        }
    }

    private static void PlayCoin(AudioClip? clip)
    {
        if (clip is not null)
        {
            GameRuntime.Current.Audio.PlayOneShot(clip, playPosition, CoinVolume);
        }
    }

    private sealed class Registration
    {
        public SoundManager? Instance;
        public Vector3 PlayPosition;
    }
}
