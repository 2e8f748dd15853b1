using System.Globalization;
using System.Numerics;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Routines;
using Snacklift.Engine.Scene;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Ui.Hud;

/// <summary>
/// The coin burst of a conversion: up to <see cref="noOfCoins"/> copies of a template coin pop
/// out of this panel, scatter a little, then fly to the money label, shrinking, and are destroyed
/// on arrival; a quick run of coin sounds plays at the start and a second sound marks arrivals.
/// Its scatter and timing draw from the runtime's looks stream, as they follow the frames.
/// </summary>
public class Panel_CoinAnimations : Component
{
    /// <summary>Flying coins and their sounds: their waits keep to the frames.</summary>
    protected override bool IsLook => true;

    /// <summary>Seconds between the start sounds.</summary>
    private const float StartSoundGap = 0.075f;

    /// <summary>At most this many start sounds per burst.</summary>
    private const int MaxStartSounds = 5;

    /// <summary>Arrivals within this many seconds after an arrival sound are silent.</summary>
    private const float ArrivalSoundGap = 0.05f;

    /// <summary>The largest number of coins in one burst.</summary>
    public int noOfCoins = 20;

    /// <summary>The template coin: hidden, never moved, only copied (the copies go under its parent).</summary>
    public GameObject obj_Coin = null!;

    /// <summary>Where the coins fly: the money label's place.</summary>
    public Transform tran_EndPoint = null!;

    private RectTransform? rt;
    private bool isActive_Coin2Sound = true;

    /// <summary>
    /// Flies up to <paramref name="coinCount"/> coins (none for 0 or less) to the money label. Runs
    /// on the main thread and returns at its first wait.
    /// </summary>
    public virtual async void StartAnimation(int coinCount)
    {
        Log.Write("Plimo -> Check point 1 - StartAnimation " + coinCount.ToString(CultureInfo.InvariantCulture));
        if (coinCount <= 0)
        {
            return;
        }

        if (coinCount > noOfCoins)
        {
            coinCount = noOfCoins;
        }

        StartRoutine(StartCointSound_Start(coinCount));
        Log.Write("Plimo -> Check point 2");
        for (var i = 0; i < coinCount; i++)
        {
            await Runtime.Delay(Runtime.LooksRandom.Range(0, 20));
            if (IsDestroyed || obj_Coin.IsDestroyed)
            {
                return; // the scene went away mid-burst
            }

            var coin = Instantiate(obj_Coin, obj_Coin.Transform.Parent);
            coin.Transform.Position = Transform.Position;
            coin.Transform.Rotation = Quaternion.Identity;
            coin.Transform.LocalScale = Vector3.One;
            coin.SetActive(true);

            var target = GetRandomPositionFromRect();
            StartRoutine(MoveInTime_CoroutineWithVector(coin.Transform, target, false, Vector3.One, Runtime.LooksRandom.Range(0.2f, 0.3f), 0f, () => FlyHome(coin)));
        }
    }

    protected override void Awake() => rt = GameObject.RectTransform;

    protected override void Start() => obj_Coin.SetActive(false);

    private void FlyHome(GameObject coin) =>
        StartRoutine(MoveInTime_CoroutineWithVector(coin.Transform, tran_EndPoint.Position, true, new Vector3(0.4f), Runtime.LooksRandom.Range(0.4f, 0.6f), 0.2f, () =>
        {
            PlaySound_Coin2();
            Destroy(coin);
        }));

    /// <summary>This panel's world position moved by up to one world unit on x and on y.</summary>
    private Vector3 GetRandomPositionFromRect()
    {
        var centre = rt?.Position ?? Transform.Position;
        var looks = Runtime.LooksRandom;
        return centre + new Vector3(looks.Range(-1f, 1f), looks.Range(-1f, 1f), 0f);
    }

    /// <summary>
    /// Moves <paramref name="_Trans"/> to <paramref name="_targer"/> (world) over <paramref name="_second"/>
    /// seconds after <paramref name="startDelay"/> seconds, scaling it towards <paramref name="_targetScale"/>
    /// when <paramref name="isScale"/>; then snaps the position and calls <paramref name="onComplete"/>.
    /// </summary>
    private IEnumerator<Wait> MoveInTime_CoroutineWithVector(Transform _Trans, Vector3 _targer, bool isScale, Vector3 _targetScale, float _second, float startDelay, Action? onComplete)
    {
        yield return Wait.Seconds(startDelay);
        var rate = 1f / _second;
        var index = 0f;
        var startPosition = _Trans.Position;
        var startScale = _Trans.LocalScale;
        do
        {
            if (_Trans.GameObject.IsDestroyed)
            {
                yield break;
            }

            var t = Math.Clamp(index, 0f, 1f);
            _Trans.Position = startPosition + ((_targer - startPosition) * t);
            if (isScale)
            {
                _Trans.LocalScale = startScale + ((_targetScale - startScale) * t);
            }

            index += rate * Time.DeltaTime;
            yield return Wait.NextFrame;
        }
        while (index < 1f);

        if (_Trans.GameObject.IsDestroyed)
        {
            yield break;
        }

        // The scale is left where the last step put it.
        _Trans.Position = _targer;
        onComplete?.Invoke();
    }

    private IEnumerator<Wait> StartCointSound_Start(int value)
    {
        if (value > MaxStartSounds)
        {
            value = MaxStartSounds;
        }

        for (var i = 0; i < value; i++)
        {
            SoundManager.Play_CoinCollection_1();
            yield return Wait.Seconds(StartSoundGap);
        }
    }

    private void PlaySound_Coin2()
    {
        if (!isActive_Coin2Sound)
        {
            return;
        }

        isActive_Coin2Sound = false;
        SoundManager.Play_CoinCollection_2();
        Invoke(ActiveCoin2Sound, ArrivalSoundGap);
    }

    private void ActiveCoin2Sound() => isActive_Coin2Sound = true;
}
