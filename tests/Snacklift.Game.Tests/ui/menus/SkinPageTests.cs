/*
 * Runs the skin page inside the real play scene and checks that choosing a lifter or a colour
 * changes the scene, the page and the store together. Play loads the scene and finds the GamePlay
 * object; OpenSkins then goes through the bag to the skin page, so it has to come after Play.
 * Wears decides which palette colour a lifter has on by looking at the vertex colours of the
 * meshes.
 */
using Snacklift.Engine.World;
using Snacklift.Game.Content.Art.Characters;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Data;
using Snacklift.Game.Saves;
using Snacklift.Game.Scene;
using Snacklift.Game.Ui.Hud;
using Snacklift.Game.Ui.Menus;

namespace Snacklift.Game.Tests.Ui.Menus;

/// <summary>The bag's skin page on the real play scene: the lifter chosen there plays at once, and each wears the colour picked for them.</summary>
public sealed class SkinPageTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test, so no world is shared between
    /// tests.
    /// </summary>
    private readonly GameWorld world = GameWorld.Create();
    /// <summary>
    /// Stays null until Play has run, as skin does until OpenSkins has.
    /// </summary>
    private GamePlay gamePlay = null!;
    private Panel_Skin skin = null!;

    private void Play(Action? before = null)
    {
        HudRig.Veteran();
        // Runs before the scene is loaded, so that stored values are in place when the lifters
        // start.
        before?.Invoke();
        PlayScene.Entry.Load(world.Runtime);
        world.Runtime.Step(GameWorld.Frame);
        gamePlay = world.Runtime.FindObjectOfType<GamePlay>()!;
    }

    private void OpenSkins()
    {
        var hud = world.Runtime.FindObjectOfType<UIManager>()!.inGame;
        HudRig.Press(hud.btn_Bag);
        world.Runtime.Step(GameWorld.Frame);
        HudRig.Press(hud.bag.btn_Skin);
        world.Runtime.Step(GameWorld.Frame);
        skin = world.Runtime.FindObjectOfType<Panel_Skin>()!;
    }

    /// <summary>Whether every renderer of the lifter's top shows <paramref name="colour"/> of its palette, and none the palette's others.</summary>
    private static bool Wears(Character lifter, int colour)
    {
        var outfit = lifter.GetComponent<CharacterOutfit>()!;
        // All is true for an empty array, so the length check keeps a lifter without renderers
        // from counting as dressed.
        return outfit.renderers.Length > 0 && outfit.renderers.All(r =>
            r.Mesh!.Colors.Contains(outfit.palette[colour])
            && outfit.palette.Where((_, i) => i != colour).All(other => !r.Mesh.Colors.Contains(other)));
    }

    [Fact]
    public void The_other_lifter_pressed_on_the_skin_page_plays_at_once_as_a_character_selection_would_and_is_stored()
    {
        Play();
        OpenSkins();
        Assert.Equal((true, false), (skin.obj_BoyChosen.ActiveSelf, skin.obj_GirlChosen.ActiveSelf));
        var selections = new List<int>();
        EventManager.OnSelectCharacter += selections.Add;

        HudRig.Press(skin.btn_Girl);

        Assert.Equal([1], selections);
        Assert.Equal(1, world.Store.GetInt("character_index"));
        Assert.Equal((false, true), (gamePlay.boyCharacter.GameObject.ActiveSelf, gamePlay.girlCharacter.GameObject.ActiveSelf));
        Assert.Equal((false, true), (skin.obj_BoyChosen.ActiveSelf, skin.obj_GirlChosen.ActiveSelf));

        HudRig.Press(skin.btn_Boy);
        // The expected value is 0, so the default is -1 to tell a stored 0 from a missing key.
        Assert.Equal(0, world.Store.GetInt("character_index", -1));
        Assert.True(gamePlay.boyCharacter.GameObject.ActiveSelf);
    }

    [Fact]
    public void A_colour_picked_dresses_that_lifter_at_once_keeps_the_fatness_and_is_stored_apart_from_the_others()
    {
        Play();
        var torso = gamePlay.boyCharacter.sizeSkinnedMeshes[0];
        torso.SetBlendShapeWeight(1, 60f);
        // Read after the blend shape is set and before the colour is picked, to show that dressing
        // leaves both the weight of 60 and the bounds alone.
        var outline = torso.LocalBounds;
        OpenSkins();

        HudRig.Press(skin.btn_BoyColours[2]);

        Assert.True(Wears(gamePlay.boyCharacter, 2));
        Assert.Equal(2, world.Store.GetInt(OwnKeys.BoyOutfit));
        Assert.Equal((60f, outline), (torso.GetBlendShapeWeight(1), torso.LocalBounds));
        // Ring 2 alone is lit, matching the index of the pressed colour.
        Assert.Equal([false, false, true, false, false], skin.obj_BoyRings.Select(r => r.ActiveSelf));

        // The girl, hidden, is dressed when she is shown.
        HudRig.Press(skin.btn_GirlColours[4]);
        Assert.Equal(4, world.Store.GetInt(OwnKeys.GirlOutfit));
        // Picking a colour for the girl must not touch what the boy wears.
        Assert.True(Wears(gamePlay.boyCharacter, 2));
        HudRig.Press(skin.btn_Girl);
        Assert.True(Wears(gamePlay.girlCharacter, 4));
    }

    [Fact]
    public void Each_lifter_wears_the_stored_colour_from_the_start()
    {
        Play(() =>
        {
            world.Store.SetInt(OwnKeys.BoyOutfit, 4);
            world.Store.SetInt(OwnKeys.GirlOutfit, 1);
        });

        Assert.True(Wears(gamePlay.boyCharacter, 4));
        // The girl is brought in by the event itself rather than the skin page, so her stored
        // colour has to apply without that page being opened.
        EventManager.Call_SelectCharacter(1);
        Assert.True(Wears(gamePlay.girlCharacter, 1));
    }
}
