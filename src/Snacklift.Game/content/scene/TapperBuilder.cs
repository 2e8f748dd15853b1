using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Art.Characters;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Content.Scene;

/// <summary>The tapping hands of the automatic tapping powers, in the camera's view; hidden until a power shows them.</summary>
internal static class TapperBuilder
{
    /// <summary>One hand for the timed power.</summary>
    public static GameObject AutoClick(Transform camera)
    {
        var holder = new GameObject("Obj_AutoClick", camera);
        var hand = CharacterArt.BuildTappingHand(holder.Transform, fast: false);
        hand.Transform.LocalPosition = PlaySceneLayout.TappingHand;
        Tapper(hand, fast: false);
        return holder;
    }

    /// <summary>A row of fast hands for the head power.</summary>
    public static GameObject AutoClick5x(Transform camera)
    {
        var holder = new GameObject("Obj_5xAutoClick", camera);
        for (var i = 0; i < PlaySceneLayout.FastHands; i++)
        {
            var hand = CharacterArt.BuildTappingHand(holder.Transform, fast: true);
            var across = (i - ((PlaySceneLayout.FastHands - 1) / 2f)) * PlaySceneLayout.FastHandsSpacing;
            hand.Transform.LocalPosition = PlaySceneLayout.FastHandsCentre + new Vector3(across, 0, 0);
            hand.Transform.LocalScale = new Vector3(PlaySceneLayout.FastHandScale);
            Tapper(hand, fast: true);
        }

        return holder;
    }

    /// <summary>The tapping component on a hand, driving the hand's own animator.</summary>
    private static void Tapper(GameObject hand, bool fast)
    {
        var tapper = hand.AddComponent<AutoClick>();
        tapper.handAnimator = hand.GetRequiredComponent<Animator>();
        tapper.is5xHand = fast;
    }
}
