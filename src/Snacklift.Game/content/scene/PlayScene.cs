using System.Numerics;
using Snacklift.Engine.Input;
using Snacklift.Engine.Running;
using Snacklift.Engine.Scene;
using Snacklift.Game.Ads;
using Snacklift.Game.Content.Ads;
using Snacklift.Game.Content.Art.Characters;
using Snacklift.Game.Content.Art.Effects;
using Snacklift.Game.Content.Art.Gym;
using Snacklift.Game.Content.Ui;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Content.Scene;

/// <summary>
/// The play scene, built in code as a scene editor would hold it: the data and sound managers,
/// the game manager and ads gateway, the gym, both characters under the size pivot with the
/// eating loop and the body-weight score, the camera rig, the HUD and menus, the tapping hands
/// and the effects, every scene-wired field wired.
/// </summary>
public static class PlayScene
{
    /// <summary>The play scene for the host, with its keyboard shortcuts and sounds.</summary>
    public static SceneEntry Entry { get; } = new(GameScenes.PlayName, Build)
    {
        Shortcuts = PlayShortcuts.All,
        Sounds = () => PlaySounds.Load().All,
    };

    /// <summary>
    /// Loads the content (tables, settings, templates) and builds the scene into
    /// <paramref name="runtime"/>'s active scene. Call it through <see cref="SceneEntry.Load"/>.
    /// </summary>
    /// <exception cref="GameContentException">A table or the settings cannot be used; the message says which and why.</exception>
    public static void Build(Runtime runtime)
    {
        var options = runtime.Services.TryGet<PlayOptions>(out var given) && given is not null ? given : new PlayOptions();
        LoadContent(runtime, options.ContentFolder, options.TablesFolder);

        // Creation order is the order of enabling, of starts and of event subscriptions.
        runtime.Instantiate(runtime.Resources.Load(DataManager.TemplatePath)!).Name = "DataManager";
        runtime.Instantiate(runtime.Resources.Load(SoundManager.TemplatePath)!).Name = "SoundManager";
        var gateway = new GameObject("AdsManager").AddComponent<AdsManager_Lumo_V1>();
        RewardedVideoSetup.Attach(gateway, options);
        var gameManager = new GameObject("GameManager").AddComponent<GameManager>();

        var (camPivot, camera, framing) = CameraRigBuilder.Build();
        BuildPlayer(camPivot, camera.Transform);

        // After the character: meshes draw in the order they were made, and the room drawn
        // behind an already drawn character skips the pixels the character hides.
        framing.room = GymArt.Build(new GameObject("World").Transform).Root.Transform;

        var hud = HudBuilder.Build(null, options.Developer);
        gameManager.uIManager = hud.UiManager;
        new GameObject("Keyboard").AddComponent<EscapeClosesPanel>().closeButtons = PlayShortcuts.CloseButtons(hud, gateway.rewardedService as HouseRewardedVideos);
    }

    private static void LoadContent(Runtime runtime, string folder, string? tablesFolder)
    {
        if (!GameContent.TryLoad(runtime, folder, tablesFolder, out var error))
        {
            throw new GameContentException(error);
        }
    }

    /// <summary>
    /// The character part: the score first (its conversion handler must run before the eating
    /// loop's, so the first conversion records the weight reached as the best), then the size
    /// pivot with both characters and the eating loop.
    /// </summary>
    private static void BuildPlayer(Transform camPivot, Transform camera)
    {
        var player = new GameObject("Player");
        var score = new GameObject("ScoreManager", player.Transform).AddComponent<ScoreManager>();

        // The size pivot faces away from the camera so that the gain numbers' local z of −0.7
        // puts them in front of the character; the models turn back to face the camera.
        var sizePivot = new GameObject("SizePivot", player.Transform).Transform;
        sizePivot.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        var gamePlay = new GameObject("GamePlay", player.Transform).AddComponent<GamePlay>();
        var (boy, boyModel) = CharacterRigBuilder.Build(CharacterKind.Boy, sizePivot);
        var (girl, girlModel) = CharacterRigBuilder.Build(CharacterKind.Girl, sizePivot);

        // One set of labels serves both characters: above the taller head.
        var headHeight = MathF.Max(CharacterRigBuilder.HeadHeight(boyModel, sizePivot), CharacterRigBuilder.HeadHeight(girlModel, sizePivot));
        ScoreLabelsBuilder.Build(score, sizePivot, headHeight);

        var effects = new GameObject("Effects", sizePivot);
        effects.Transform.LocalPosition = PlaySceneLayout.EffectCentre;

        gamePlay.pivot = sizePivot;
        gamePlay.camPivot = camPivot;
        gamePlay.obj_AutoClick = TapperBuilder.AutoClick(camera);
        gamePlay.obj_5xAutoClick = TapperBuilder.AutoClick5x(camera);
        gamePlay.prefeb_WeightText = GainNumberTemplate.Build();
        gamePlay.boyCharacter = boy;
        gamePlay.girlCharacter = girl;
        gamePlay.text_PlayerName = ScoreLabelsBuilder.PlayerName(sizePivot, headHeight, score);
        gamePlay.scoreManager = score;
        gamePlay.particleSystem_WeightUpgrade = EffectArt.WeightUpgrade(effects.Transform);
        gamePlay.particleSystem_2xFat = EffectArt.DoubleFat(effects.Transform);
    }
}
