/*
 * Checks the hands that tap for the two auto-click powers, first their number and animation, then
 * where they appear. The placement test projects points of each glove from the world to pixels and
 * on to the canvas's reference units, so that hands and HUD panels can be compared at any window
 * shape. Both tests load a fresh scene at a given window size and collect the hands from the two
 * holder objects.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Scene;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Tests.Content.Scene;

/// <summary>The play scene's tapping hands: one for the timed power, five for the head power, each tapping where the player sees it.</summary>
public sealed class TappingHandsTests
{
    private static (GameWorld World, GamePlay GamePlay) Loaded(int width, int height)
    {
        var world = GameWorld.Create();
        // The window size is set before the load and the first frame, so that the scene is laid
        // out for the shape under test.
        world.Runtime.Screen.Width = width;
        world.Runtime.Screen.Height = height;
        PlayScene.Entry.Load(world.Runtime);
        world.Runtime.Step(GameWorld.Frame);
        return (world, world.Runtime.FindObjectOfType<GamePlay>()!);
    }

    private static List<AutoClick> Hands(GameObject holder)
    {
        var hands = new List<AutoClick>();
        // Inactive objects must be included: both holders start hidden, and without this the lists
        // could come back empty and the loops over them would check nothing.
        holder.GetComponentsInChildren(hands, includeInactive: true);
        return hands;
    }

    [Fact]
    public void The_timed_power_has_one_hand_and_the_head_power_five_slower_ones_each_with_a_one_second_tap_loop()
    {
        var (_, gamePlay) = Loaded(540, 960);

        var normal = Hands(gamePlay.obj_AutoClick);
        var fast = Hands(gamePlay.obj_5xAutoClick);

        // Comparing whole sequences checks the number of hands and their flag together: one false
        // here, five times true below.
        Assert.Equal([false], normal.Select(h => h.is5xHand));
        Assert.Equal(Enumerable.Repeat(true, 5), fast.Select(h => h.is5xHand));
        foreach (var hand in normal.Concat(fast))
        {
            Assert.Same(hand.GetComponent<Animator>(), hand.handAnimator);
            var tap = hand.handAnimator.Controller!.FindState("Tap")!.Clip!;
            Assert.Equal((1f, true), (tap.Length, tap.Loop));
            Assert.NotNull(hand.handAnimator.Controller.FindState("Idle"));
        }

        Assert.False(gamePlay.obj_AutoClick.ActiveSelf);
        Assert.False(gamePlay.obj_5xAutoClick.ActiveSelf);
    }

    [Theory]
    [InlineData(540, 960)]
    [InlineData(1280, 720)]
    [InlineData(720, 1280)]
    public void Every_hand_shows_above_the_weight_cards_with_its_fingertip_clear_of_the_hud(int width, int height)
    {
        var (world, gamePlay) = Loaded(width, height);
        var camera = Camera.Main(world.Runtime)!;
        var mapping = ScreenMapping.From(world.Runtime.Screen);
        var hud = world.Runtime.FindObjectOfType<Game.Ui.Hud.Panel_InGame>(includeInactive: true)!;
        var canvas = hud.GameObject.GetComponentInParent<Canvas>()!;
        string[] controls = ["Panel_WeightCurrency", "Panel_MoneyCurrency", "btn_Setting", "Power_AutoClick", "Power_DoubleHand", "Power_2xMuscles", "Sell_Offer", "Offer_5xAutoClick"];
        // Reference y grows downwards, so a hand above the cards has a y between 0, the top of the
        // screen, and this value.
        var cardsTop = canvas.GetReferenceQuad(hud.currentWeight.RectTransform).Bounds.Y;
        Vector2 ToReference(Vector3 world)
        {
            var pixels = camera.WorldToScreenPoint(world);
            return mapping.ScreenToReference(new Vector2(pixels.X, pixels.Y));
        }

        foreach (var hand in Hands(gamePlay.obj_AutoClick).Concat(Hands(gamePlay.obj_5xAutoClick)))
        {
            var glove = hand.Transform.Find("Glove")!;
            var mesh = glove.GameObject.GetComponent<MeshRenderer>()!.Mesh!.Bounds;
            var middle = (mesh.Min + mesh.Max) / 2;
            // The fingertip is taken as the top centre of the mesh's box in the glove's own space.
            // For a box from y -1 to 3 the middle lies at 1 and the tip at 3, with x and z
            // unchanged; TransformPoint then applies the glove's place, turn and scale.
            var tip = glove.TransformPoint(middle with { Y = mesh.Max.Y });
            var reference = ToReference(tip);

            // The glove's middle too, so most of the hand shows, not only a fingertip over the cards.
            Assert.InRange(reference.X, 0, Canvas.ReferenceWidth);
            Assert.InRange(reference.Y, 0, cardsTop);
            Assert.InRange(ToReference(glove.TransformPoint(middle)).Y, 0, cardsTop);
            foreach (var name in controls)
            {
                var control = FindByName(hud.Transform, name)!;
                var bounds = canvas.GetReferenceQuad((RectTransform)control).Bounds;
                // The comparisons include the edges, so a fingertip exactly on a control's border
                // already counts as under it.
                Assert.False(bounds.X <= reference.X && reference.X <= bounds.Right && bounds.Y <= reference.Y && reference.Y <= bounds.Bottom, $"a fingertip at {reference} lies under {name}");
            }
        }
    }

    private static Transform? FindByName(Transform at, string name)
    {
        // Searches depth first, each object before its children, so the first match in hierarchy
        // order wins if a name occurs twice. Null means that neither this object nor anything
        // below it has the name.
        if (at.GameObject.Name == name)
        {
            return at;
        }

        foreach (var child in at.Children)
        {
            if (FindByName(child, name) is { } found)
            {
                return found;
            }
        }

        return null;
    }
}
