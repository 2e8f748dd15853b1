/*
 * Builds the small play scene the tests act on and gives them handles to read it by. Start is the
 * way in: it prepares the world, runs the caller's hook, makes the food templates, listens for
 * sounds, has the runtime call Build and steps one frame. Build creates the objects and wires the
 * components' fields, with MakeCharacter, Controller and GainNumberTemplate supplying the larger
 * pieces. FoodOf, SoundsNamed and GainNumbers then look up what the scene has produced.
 */
using System.Numerics;
using Snacklift.Engine.Audio;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Data;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Tests.Scene;

/// <summary>
/// The character part of the play scene, small: a score component, the eating loop with a boy
/// and a girl (a box body with a thin and a fat shape, two hand pivots, eat clips that call
/// AddEvent 0 … 3), a food template per weight row, the gain-number template and the two effects.
/// The score is made first, so its conversion handler runs before the eating loop's.
/// </summary>
internal sealed class PlayRig
{
    /// <summary>Seconds into the one-hand clip of its events: start eating, the bite, end eating.</summary>
    public const float OneHandBite = 0.5f;

    /// <summary>
    /// Private because the scene properties hold null until Build has run; Start returns the rig
    /// after that.
    /// </summary>
    private PlayRig(GameWorld world)
    {
        World = world;
    }

    public GameWorld World { get; }

    public GamePlay GamePlay { get; private set; } = null!;

    public ScoreManager Score { get; private set; } = null!;

    public Character Boy { get; private set; } = null!;

    public Character Girl { get; private set; } = null!;

    /// <summary>
    /// Its scale is the displayed size; both characters hang under it and grow with it.
    /// </summary>
    public Transform Pivot { get; private set; } = null!;

    /// <summary>
    /// Not a child of Pivot, so it can take the target size while Pivot still eases.
    /// </summary>
    public Transform CamPivot { get; private set; } = null!;

    public WorldLabel ScoreLabel { get; private set; } = null!;

    public WorldLabel HighScoreLabel { get; private set; } = null!;

    public WorldLabel PlayerName { get; private set; } = null!;

    public List<AudioCommand> Sounds { get; } = [];

    /// <summary>Builds the rig and runs the first frame (every start).</summary>
    public static PlayRig Start(GameWorld? world = null, Action<GameWorld>? before = null)
    {
        world ??= GameWorld.Create();
        // Runs before templates and scene exist, so stored values and changed weight data are in
        // place when the components start.
        before?.Invoke(world);
        var rig = new PlayRig(world);
        // One template per weight row, in row order, so that a weight's index matches its food.
        DataManager.Instance.prefeb_Foods = FoodTemplates(DataManager.Instance.root_WeightData.WeightData.Count);
        // Subscribed before the build so that sounds issued during the first frame are recorded
        // too.
        world.Runtime.Audio.CommandIssued += rig.Sounds.Add;
        world.Runtime.Build(rig.Build);
        world.Runtime.Step(GameWorld.Frame);
        return rig;
    }

    /// <summary>The food objects now in <paramref name="character"/>'s hands (first, second).</summary>
    public static (GameObject Hand1, GameObject Hand2) FoodOf(Character character) => (
        character.tran_Hand1Pivot.GetChild(character.tran_Hand1Pivot.ChildCount - 1).GameObject,
        character.tran_Hand2Pivot.GetChild(character.tran_Hand2Pivot.ChildCount - 1).GameObject);

    /// <summary>
    /// Counts the recorded commands whose clip has this name, whatever the command does; a command
    /// without a clip matches no name.
    /// </summary>
    public int SoundsNamed(string clip) => Sounds.Count(s => s.Clip?.Name == clip);

    /// <summary>The live gain numbers under the size pivot.</summary>
    public List<WeightText> GainNumbers()
    {
        var found = new List<WeightText>();
        Pivot.GameObject.GetComponentsInChildren(found);
        return found;
    }

    private static GameObject[] FoodTemplates(int count) =>
        [.. Enumerable.Range(0, count).Select(i => GameObject.CreateTemplate("Food " + i))];

    private void Build()
    {
        var root = new GameObject("Play");
        Score = new GameObject("Score", root.Transform).AddComponent<ScoreManager>();
        Pivot = new GameObject("SizePivot", root.Transform).Transform;
        CamPivot = new GameObject("CamPivot", root.Transform).Transform;

        // Both score pivots start outside the size pivot; the marker's is moved under it when the
        // best is reached.
        var scorePivot = new GameObject("ScorePivot", root.Transform).Transform;
        ScoreLabel = new GameObject("ScoreLabel", scorePivot).AddComponent<WorldLabel>();
        var highPivot = new GameObject("HighScorePivot", root.Transform).Transform;
        HighScoreLabel = new GameObject("HighScoreLabel", highPivot).AddComponent<WorldLabel>();
        Score.pivot_Main = Pivot;
        Score.pivot_Score = scorePivot;
        Score.pivot_HighScore = highPivot;
        Score.text_Score = ScoreLabel;
        Score.text_HighScore = HighScoreLabel;

        GamePlay = new GameObject("GamePlay", root.Transform).AddComponent<GamePlay>();
        Boy = MakeCharacter("Boy", Pivot);
        Girl = MakeCharacter("Girl", Pivot);
        PlayerName = new GameObject("PlayerName", Pivot).AddComponent<WorldLabel>();
        GamePlay.pivot = Pivot;
        GamePlay.camPivot = CamPivot;
        // Nothing here hides the two tapping hands; the tests expect them hidden after Start, so
        // the components' own start has to do it.
        GamePlay.obj_AutoClick = new GameObject("AutoClick", root.Transform);
        GamePlay.obj_5xAutoClick = new GameObject("AutoClick5x", root.Transform);
        GamePlay.prefeb_WeightText = GainNumberTemplate();
        GamePlay.boyCharacter = Boy;
        GamePlay.girlCharacter = Girl;
        GamePlay.text_PlayerName = PlayerName;
        GamePlay.scoreManager = Score;
        GamePlay.particleSystem_WeightUpgrade = new GameObject("UpgradeBurst", root.Transform).AddComponent<ParticleEffect>();
        GamePlay.particleSystem_2xFat = new GameObject("FatGlow", root.Transform).AddComponent<ParticleEffect>();
    }

    private static GameObject GainNumberTemplate()
    {
        var template = GameObject.CreateTemplate("GainNumber");
        var label = new GameObject("Label", template.Transform).AddComponent<WorldLabel>();
        template.AddComponent<WeightText>().text_Number = label;
        return template;
    }

    private static Character MakeCharacter(string name, Transform parent)
    {
        var root = new GameObject(name, parent);
        var body = new GameObject("Body", root.Transform).AddComponent<SkinnedMeshRenderer>();
        // The order of the shapes matters: thin is index 0 and fat is index 1, as the tests read
        // them. The sign of a coordinate tells the side, so thin pulls both sides in by 0.1 and
        // fat pushes them out by 0.3.
        body.Mesh = new MeshBuilder()
            .Box(new Vector3(0.5f, 1f, 0.4f))
            .AddBlendShape("thin", v => new Vector3(-0.1f * MathF.Sign(v.Position.X), 0, 0))
            .AddBlendShape("fat", v => new Vector3(0.3f * MathF.Sign(v.Position.X), 0, 0.2f * MathF.Sign(v.Position.Z)))
            .Build(name + "Body");

        var animator = root.AddComponent<Animator>();
        animator.Controller = Controller();
        var character = root.AddComponent<Character>();
        character.charAnimator = animator;
        character.tran_Hand1Pivot = new GameObject("Hand1", root.Transform).Transform;
        character.tran_Hand2Pivot = new GameObject("Hand2", root.Transform).Transform;
        character.sizeSkinnedMeshes = [body];

        var events = root.AddComponent<AnimationEvent>();
        // The number a clip passes to AddEvent is the index in this array: 0 start, 1 first hand,
        // 2 second hand, 3 end. Reordering it would send a bite to the wrong handler.
        events.onEvent = [character.AnimationEvent_StartEating, character.AnimationEvent_Eat_Hand1, character.AnimationEvent_Eat_Hand2, character.AnimationEvent_EndEating];
        return character;
    }

    /// <summary>
    /// The eat clips last 1 second, so their event times are also shares of the time one play
    /// takes. They do not loop, unlike Idle, and the one-hand clip has no event 2. Both triggers
    /// carry the name of the state they start.
    /// </summary>
    private static AnimatorController Controller() => new AnimatorController()
        .AddState("Idle", new AnimationClip("Idle", 1f, loop: true))
        .AddState("OneHand", new AnimationClip("OneHand", 1f)
            .AddEvent(0f, "AddEvent", 0)
            .AddEvent(OneHandBite, "AddEvent", 1)
            .AddEvent(0.9f, "AddEvent", 3))
        .AddState("TwoHand", new AnimationClip("TwoHand", 1f)
            .AddEvent(0f, "AddEvent", 0)
            .AddEvent(0.35f, "AddEvent", 1)
            .AddEvent(0.65f, "AddEvent", 2)
            .AddEvent(0.9f, "AddEvent", 3))
        .AddTrigger("OneHand", "OneHand")
        .AddTrigger("TwoHand", "TwoHand");
}
