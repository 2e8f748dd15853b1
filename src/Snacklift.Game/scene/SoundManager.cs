using System.Numerics;
using Snacklift.Engine.Audio;
using Snacklift.Engine.Scene;

namespace Snacklift.Game.Scene;

/// <summary>
/// The game's one sound player: a click, the lift's swing, a bite and two coin sounds, played
/// through static operations from anywhere. One instance lives for the whole run; it is made from
/// the template at <see cref="TemplatePath"/> when asked for before one has started. It does not
/// read the sound setting: that switches the global volume.
/// </summary>
public sealed class SoundManager : Component
{
    /// <summary>The resource template the instance is made from when none is registered.</summary>
    public const string TemplatePath = "Prefebs/SoundManager";

    /// <summary>Volume (0..1) of the coin sounds.</summary>
    private const float CoinVolume = 0.7f;

    /// <summary>Plays the button click.</summary>
    public AudioSource audioSource_Click = null!;

    /// <summary>Plays the whoosh of a lift's start.</summary>
    public AudioSource audioSource_Swing = null!;

    /// <summary>Plays a bite.</summary>
    public AudioSource audioSource_Eating = null!;

    /// <summary>The coin sound of the burst's start; silent when unset.</summary>
    public AudioClip? clip_Coin_1;

    /// <summary>The coin sound of the coins' arrival; silent when unset.</summary>
    public AudioClip? clip_Coin_2;

    private static SoundManagerState State => GameRuntime.State<SoundManagerState>();

    private static SoundManager? _instance
    {
        get => State.Instance is { IsDestroyed: false } registered ? registered : null;
        set => State.Instance = value;
    }

    /// <summary>Where the coin sounds play: the registered instance's world position when it registered.</summary>
    public static Vector3 playPosition
    {
        get => State.PlayPosition;
        private set => State.PlayPosition = value;
    }

    /// <summary>The registered instance; made from the template at <see cref="TemplatePath"/> when there is none.</summary>
    public static SoundManager Instance
    {
        get
        {
            if (_instance is { } registered)
            {
                return registered;
            }

            var instance = GameRuntime.InstanceFromTemplate<SoundManager>(TemplatePath);
            _instance = instance;
            playPosition = instance.Transform.Position;
            return instance;
        }
    }

    /// <summary>Plays the click from its start (a click still sounding starts over).</summary>
    public static void Play_Click() => Instance.audioSource_Click.Play();

    /// <summary>Plays the whoosh of a lift's start.</summary>
    public static void Play_Swing() => Instance.audioSource_Swing.Play();

    /// <summary>Plays a bite.</summary>
    public static void Play_Eating() => Instance.audioSource_Eating.Play();

    /// <summary>Plays the first coin sound once at <see cref="playPosition"/>; several may overlap.</summary>
    public static void Play_CoinCollection_1() => PlayCoin(Instance.clip_Coin_1);

    /// <summary>Plays the second coin sound once at <see cref="playPosition"/>; several may overlap.</summary>
    public static void Play_CoinCollection_2() => PlayCoin(Instance.clip_Coin_2);

    protected override void Start()
    {
        if (_instance is null)
        {
            _instance = this;
            playPosition = Transform.Position;
            Runtime.KeepAcrossLoads(GameObject);
        }
        else if (_instance != this)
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
}
