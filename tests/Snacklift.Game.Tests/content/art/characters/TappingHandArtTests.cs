/*
 * Builds the tapping hand under a bare camera transform and checks its animator by stepping game
 * time, then compares the colours of the normal and fast variants. Each test sets up a bare
 * GameWorld before it creates objects.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Art.Characters;

namespace Snacklift.Game.Tests.Content.Art.Characters;

/// <summary>The tapping hand: its two states, the one-second tap that presses into the view and comes back.</summary>
public sealed class TappingHandArtTests
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_hand_rests_in_Idle_and_taps_once_a_second_pressing_into_the_view(bool fast)
    {
        var world = GameWorld.Bare();
        var camera = new GameObject("Camera").Transform;
        var hand = CharacterArt.BuildTappingHand(camera, fast);
        var animator = hand.GetComponent<Animator>()!;
        // The glove is found by position, so it must stay the hand's first child.
        var glove = hand.Transform.GetChild(0);
        Assert.Same(camera, hand.Transform.Parent);
        Assert.Equal("Idle", animator.CurrentStateName);
        var tap = animator.Controller!.FindState("Tap")!.Clip!;
        Assert.True(tap.Loop);
        Assert.Equal(1f, tap.Length);

        animator.Play("Tap");
        // The two half-second runs land on the middle and the end of the one-second clip.
        world.Run(0.5);
        var pressed = glove.LocalPosition;
        world.Run(0.5);
        var after = glove.LocalPosition;

        // Half-way the finger is pushed in (+Z); a second later it is back where it began.
        Assert.True(pressed.Z > 0.03f, $"pressed at {pressed}");
        // Measured from zero, not from a saved start, so the glove must rest at its parent's
        // origin.
        Assert.True(Vector3.Distance(after, Vector3.Zero) < 0.005f, $"back at {after}");
        Assert.Equal("Tap", animator.CurrentStateName);
    }

    [Fact]
    public void The_fast_hand_has_its_own_colours()
    {
        GameWorld.Bare();
        var parent = new GameObject("Camera").Transform;
        var normal = CharacterArt.BuildTappingHand(parent, fast: false).GetComponentInChildren<MeshRenderer>()!.Mesh!;
        var fast = CharacterArt.BuildTappingHand(parent, fast: true).GetComponentInChildren<MeshRenderer>()!.Mesh!;
        // Compares only vertex 0 of the first renderer's mesh, so that vertex must differ in
        // colour.
        Assert.NotEqual(normal.Colors[0], fast.Colors[0]);
    }
}
