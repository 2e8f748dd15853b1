using Snacklift.Engine.Audio;
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Randomness;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Ads;
using Snacklift.Game.Content.Ui;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Tests.Ui;

/// <summary>
/// The user interface as the play scene has it, built through <see cref="HudBuilder"/>: a food
/// icon per weight, the ads gateway with a video service the test answers, and (unless left out,
/// for tests that script every random draw) a game manager wired to the HUD. Sounds and the times
/// of lift starts are recorded.
/// </summary>
internal sealed class HudRig
{
    private HudRig(GameWorld world)
    {
        World = world;
    }

    public GameWorld World { get; }

    public Game.Content.Ui.Hud Hud { get; private set; } = null!;

    public GameManager? GameManager { get; private set; }

    public InstantVideos Videos { get; } = new();

    public List<AudioCommand> Sounds { get; } = [];

    /// <summary>Game time of every lift's start (each raise of <c>OnStartEatTimer</c>).</summary>
    public List<double> LiftStarts { get; } = [];

    public double Now => World.Runtime.Time.Time;

    /// <summary>
    /// Builds the interface and runs its first frame. <paramref name="before"/> runs first, to set
    /// the stored state the start-up reads; with <paramref name="gameManager"/> false no game
    /// manager is made (it draws random numbers at the start, and its conversions fly coins); with
    /// <paramref name="headPowers"/> false the head-power offer cycle stays off (it draws a number
    /// every 20 to 29 seconds), for tests that script every random draw. <paramref name="looks"/>
    /// stands in for the looks' random stream (the coin burst's scatter).
    /// </summary>
    public static HudRig Start(IRandomSource? random = null, Action? before = null, bool gameManager = true, bool developer = false, bool headPowers = true, IRandomSource? looks = null)
    {
        var world = (random, looks) switch
        {
            (null, null) => GameWorld.Create(),
            (_, null) => GameWorld.Create(random),
            _ => GameWorld.Create(random ?? new SeededRandom(7), looks),
        };
        var rig = new HudRig(world);
        DataManager.Instance.foodIcons = [.. DataManager.Instance.root_WeightData.WeightData.Select((_, i) => Icon(i))];
        before?.Invoke();
        world.Runtime.Audio.CommandIssued += rig.Sounds.Add;
        EventManager.OnStartEatTimer += () => rig.LiftStarts.Add(rig.Now);
        world.Runtime.Build(() =>
        {
            new GameObject("Ads").AddComponent<AdsManager_Lumo_V1>().rewardedService = rig.Videos;
            if (gameManager)
            {
                rig.GameManager = new GameObject("GameManager").AddComponent<GameManager>();
            }

            rig.Hud = HudBuilder.Build(developer: developer);
            rig.Hud.HeadPower.Enabled = headPowers;
            if (rig.GameManager is not null)
            {
                rig.GameManager.uIManager = rig.Hud.UiManager;
            }
        });
        world.Runtime.Step(GameWorld.Frame);
        return rig;
    }

    /// <summary>Stored state of a player who has chosen a character and finished both tutorials.</summary>
    public static void Veteran()
    {
        IndividualLogic.SetCharacterSelectionCompleted();
        IndividualLogic.Tutorial_Game_SetTutorialCompleted();
        IndividualLogic.Tutorial_Upgrade_SetTutorialCompleted();
    }

    /// <summary>The picture standing in for weight <paramref name="index"/>'s food.</summary>
    public static Picture Icon(int index) => new("food " + index, 1, 1, () => new byte[4]);

    /// <summary>Presses <paramref name="button"/> as a player would: it must be shown and take the click.</summary>
    public static void Press(Button button) => Assert.True(Click(button), $"'{button.GameObject.Name}' took no click.");

    /// <summary>
    /// Clicks <paramref name="button"/> from code, as a key does. Outside the test framework's
    /// synchronization context, as in the game: that context would wait for the coin burst's
    /// asynchronous routine, which only the runtime's frames move on.
    /// </summary>
    public static bool Click(Button button) => AsTheGameDoes(button.Click);

    /// <summary>Runs <paramref name="call"/> outside the test framework's synchronization context (see <see cref="Click"/>).</summary>
    public static T AsTheGameDoes<T>(Func<T> call)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(null);
        try
        {
            return call();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>How many sounds of <paramref name="clip"/> were played.</summary>
    public int Played(AudioClip? clip) => Sounds.Count(s => s.Clip == clip);

    public int Clicks => Played(SoundManager.Instance.audioSource_Click.Clip);

    public void Run(double seconds) => World.Run(seconds);

    /// <summary>Runs frames until game time <paramref name="seconds"/>.</summary>
    public void RunUntil(double seconds) => World.Run(seconds - Now);

    /// <summary>
    /// A rewarded-video service that answers at once with <see cref="Answer"/>, or, while
    /// <see cref="Hold"/> is set, keeps the request in <see cref="Held"/> for the test to answer later.
    /// </summary>
    internal sealed class InstantVideos : IRewardedVideoService
    {
        public bool Answer { get; set; } = true;

        public bool Hold { get; set; }

        public List<Action<bool>> Held { get; } = [];

        public int Shown { get; private set; }

        public bool IsReady => true;

        public void Show(string placementId, Action<bool> completed)
        {
            Shown++;
            if (Hold)
            {
                Held.Add(completed);
                return;
            }

            completed(Answer);
        }
    }
}
