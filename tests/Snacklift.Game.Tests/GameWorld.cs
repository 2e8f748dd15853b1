using System.Globalization;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Randomness;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Storage;
using Snacklift.Engine.Timing;
using Snacklift.Game.Content;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Tests.Scene;
using Snacklift.Game.Ui.Hud;

namespace Snacklift.Game.Tests;

/// <summary>
/// A game runtime for one test: manual clock, in-memory store and log, seeded (or scripted)
/// random numbers, failures not caught, and the shipped content loaded with stand-in sounds.
/// </summary>
internal sealed class GameWorld
{
    public const double Frame = 1.0 / 60.0;

    private GameWorld(IRandomSource random, bool loadContent, IRandomSource? looks = null)
    {
        Runtime = new Runtime(new RuntimeOptions
        {
            Clock = Clock,
            Random = random,
            LooksRandom = looks,
            Log = Log,
            Store = Store,
            CatchErrors = false,
        });
        Runtime.MakeCurrent();
        if (loadContent)
        {
            GameContent.Load(Runtime, GameContent.DefaultFolder);

            // Buttons and bites play sounds; short silent clips stand in for the game's.
            SoundManagerTemplate.Register(Runtime, TestSounds.Make);
            Log.Clear();
        }
    }

    public ManualClock Clock { get; } = new();

    public MemoryLogSink Log { get; } = new();

    public MemoryKeyValueStore Store { get; } = new();

    public Runtime Runtime { get; }

    public static GameWorld Create(int seed = 7) => new(new SeededRandom(seed), loadContent: true);

    public static GameWorld Create(IRandomSource random) => new(random, loadContent: true);

    /// <summary>A world whose looks (particles, the coin burst's scatter) draw from <paramref name="looks"/>.</summary>
    public static GameWorld Create(IRandomSource random, IRandomSource looks) => new(random, loadContent: true, looks);

    /// <summary>A runtime without the shipped content, for tests that bring their own.</summary>
    public static GameWorld Bare() => new(new SeededRandom(7), loadContent: false);

    /// <summary>Runs frames of <see cref="Frame"/> until <paramref name="seconds"/> of game time have passed.</summary>
    public void Run(double seconds)
    {
        var end = Runtime.Time.Time + seconds - 1e-9;
        while (Runtime.Time.Time < end)
        {
            Runtime.Step(Math.Min(Frame, end + 1e-9 - Runtime.Time.Time));
        }
    }

    /// <summary>
    /// A game manager in the scene, with a HUD whose coin burst records its coin counts when asked.
    /// That HUD is only a holder of the coin burst: its object stays hidden, so it never starts.
    /// </summary>
    public GameManager AddGameManager(RecordingCoinBurst? coinBurst = null)
    {
        var gameManager = new GameObject("GameManager").AddComponent<GameManager>();
        if (coinBurst is not null)
        {
            var hud = new GameObject("HUD");
            hud.SetActive(false);
            var inGame = hud.AddComponent<Panel_InGame>();
            inGame.coinAnimation = coinBurst;
            gameManager.uIManager = hud.AddComponent<UIManager>();
            gameManager.uIManager.inGame = inGame;
        }

        return gameManager;
    }

    /// <summary>A coin burst that only records its counts, on a hidden object so it never starts.</summary>
    public static RecordingCoinBurst NewCoinBurst()
    {
        var holder = new GameObject("CoinBurst");
        holder.SetActive(false);
        return holder.AddComponent<RecordingCoinBurst>();
    }

    /// <summary>Replaces the weight table's rows with one row per power amount, and the earning table with the given multipliers.</summary>
    public static void UseTables(long[] powers, float[] multipliers)
    {
        var dataManager = DataManager.Instance;
        dataManager.root_WeightData = new Root_WeightData
        {
            WeightData = [.. powers.Select((p, i) => new WeightData { weightName = "Food " + i, powerAmount = p, purchaseAmount = 10 * i, height = 0.1f })],
        };
        dataManager.root_EarningData = new Root_EarningData
        {
            earningData = [.. multipliers.Select((x, i) => new EarningData { xAmount = x, purchaseAmount = 10 * i })],
        };
    }

    /// <summary>A scene copy of the template registered at <paramref name="path"/>.</summary>
    public static GameObject InstantiateTemplate(string path) =>
        Engine.Running.Runtime.Current!.Instantiate(Engine.Running.Runtime.Current.Resources.Load(path)!);

    /// <summary>Runs <paramref name="body"/> with <paramref name="culture"/> as the current culture.</summary>
    public static T InCulture<T>(CultureInfo culture, Func<T> body)
    {
        var previous = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = culture;
        try
        {
            return body();
        }
        finally
        {
            CultureInfo.CurrentCulture = previous;
        }
    }
}
