using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Data;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Tests.Content.Scene;

/// <summary>
/// Where the floating gain numbers go in the play scene as the camera sees it, headless: whatever
/// the gain, the window's shape and the character's size, a number never covers the face or the
/// name over the head, from the moment it shows until it has faded.
/// </summary>
public sealed class GainNumberPlacementTests
{
    /// <summary>Bold digits and signs are about this wide, in ems; generous, so the boxes are too.</summary>
    private const float EmPerCharacter = 0.72f;

    private static GameWorld Loaded(int width, int height, float size)
    {
        var world = GameWorld.Create(seed: 5);
        world.Runtime.Screen.Width = width;
        world.Runtime.Screen.Height = height;
        var store = world.Store;
        store.SetInt("checkpoint_characterselection", 1);
        store.SetInt("tutorial_game_complete", 1);
        store.SetInt("tutorial_upgrade_complete", 1);
        store.SetInt("character_index", 1);
        store.SetString("player_name", "Zoë");
        store.SetFloat("char_scale", size);
        PlayScene.Entry.Load(world.Runtime);

        // No lifts: the test makes the gains itself.
        world.Runtime.FindObjectOfType<Game.Ui.Hud.Panel_CurrentWeight>(includeInactive: true)!.GameObject.Destroy();
        world.Run(4);
        return world;
    }

    /// <summary>The box a label's text covers on screen: <paramref name="characters"/> wide, a line tall, with its outline.</summary>
    private static ScreenBox TextBox(Camera camera, WorldLabel label, int characters) =>
        ScreenBox.OfText(camera, label, characters, EmPerCharacter);

    /// <summary>The face on screen: the skull's box, seen from the camera.</summary>
    private static ScreenBox FaceBox(Camera camera, Transform head, float size)
    {
        var centre = head.Position + (new Vector3(0, 0.215f, 0) * size);
        var radii = new Vector3(0.245f, 0.225f, 0) * size;
        return ScreenBox.Between(camera, centre - radii, centre + radii);
    }

    private static Transform Find(Transform from, string name)
    {
        if (from.GameObject.Name == name)
        {
            return from;
        }

        for (var i = 0; i < from.ChildCount; i++)
        {
            if (Find(from.GetChild(i), name) is var found && found.GameObject.Name == name)
            {
                return found;
            }
        }

        return from;
    }

    [Theory]
    [InlineData(540, 960, 1f, 1L)]
    [InlineData(540, 960, 1f, 154_100L)]
    [InlineData(540, 960, 6f, 12_300_000L)]
    [InlineData(960, 540, 1f, 154_100L)]
    [InlineData(1080, 1920, 3f, 154_100L)]
    public void A_gain_number_never_covers_the_face_or_the_name(int width, int height, float size, long gain)
    {
        var world = Loaded(width, height, size);
        var camera = world.Runtime.MainCamera!;
        var gamePlay = world.Runtime.FindObjectOfType<GamePlay>()!;
        var head = Find(gamePlay.girlCharacter.Transform, "Head");
        Assert.Equal("Head", head.GameObject.Name);
        var name = gamePlay.text_PlayerName;
        var text = "+" + DataManager.GetSmallCurrencyNumber(gain);

        // Forty gains, a number each, watched over their whole lives.
        for (var i = 0; i < 40; i++)
        {
            DataManager.IncreaseWeightCurrency(gain);
            for (var frame = 0; frame < 6; frame++)
            {
                world.Runtime.Step(GameWorld.Frame);
                var face = FaceBox(camera, head, size);
                var nameBox = TextBox(camera, name, name.Text.Length);
                var numbers = new List<WeightText>();
                gamePlay.pivot.GameObject.GetComponentsInChildren(numbers);
                foreach (var number in numbers)
                {
                    var label = number.text_Number;
                    if (label.Color.A < 0.25f)
                    {
                        continue;
                    }

                    Assert.Equal(text, label.Text);
                    var box = TextBox(camera, label, text.Length);
                    Assert.False(box.Overlaps(face), $"{text} at {box} covers the face at {face}");
                    Assert.False(box.Overlaps(nameBox), $"{text} at {box} covers the name at {nameBox}");
                }
            }
        }
    }
}
