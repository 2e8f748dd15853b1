/*
 * Builds characters with CharacterArt.Build in a bare game world and measures the result:
 * transforms at rest, mesh extents under blend shape weights, and clip events and hand positions
 * as the manual clock runs. The tests need GameWorld.Bare before they create any object. The
 * private helpers turn a mesh or a whole model into one comparable value; Girth and Spread leave
 * the weights they set on the mesh, so each measurement passes both weights afresh.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;
using Snacklift.Game.Content.Art.Characters;

namespace Snacklift.Game.Tests.Content.Art.Characters;

/// <summary>The boy and the girl: their rig, their blend shapes, their clips' events and reach, and what tells them apart.</summary>
public sealed class CharacterArtTests
{
    public static TheoryData<CharacterKind> Kinds => [CharacterKind.Boy, CharacterKind.Girl];

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_character_stands_at_the_origin_facing_the_camera_with_its_states_and_pivots(CharacterKind kind)
    {
        GameWorld.Bare();
        var parent = new GameObject("SizePivot").Transform;
        var model = CharacterArt.Build(kind, parent);

        Assert.Same(parent, model.Root.Transform.Parent);
        Assert.Same(model.Root, model.Animator.GameObject);
        Assert.Equal("Idle", model.Animator.Controller!.DefaultState);
        Assert.True(model.Animator.Controller.FindState("Idle")!.Clip!.Loop);
        foreach (var state in new[] { "OneHand", "TwoHand" })
        {
            var clip = model.Animator.Controller.FindState(state)!.Clip!;
            Assert.False(clip.Loop);
            // A clip of exactly one second makes the animator's speed a plain reciprocal of the
            // duration: speed 0.5 plays it in two seconds.
            Assert.Equal(1f, clip.Length);
        }

        // The right hand (food 1) is on −X, the left on +X, the face towards +Z, the head top above all.
        Assert.True(model.Hand1Pivot.Position.X < -0.1f && model.Hand2Pivot.Position.X > 0.1f);
        Assert.True(model.Root.Transform.Find("Hips/Torso/Head/EyeR")!.Position.Z > 0.15f);
        var bounds = WorldBounds(model.Root);
        // The lowest point lies within a centimetre of y = 0, so the character neither floats nor
        // sinks.
        Assert.InRange(bounds.Min.Y, -0.01f, 0.01f);
        Assert.InRange(model.HeadTop.Position.Y, bounds.Max.Y - 0.01f, bounds.Max.Y + 0.01f);
        Assert.InRange(bounds.Max.Y, 1f, 1.35f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_body_mesh_is_plainly_thinner_on_shape_0_and_fatter_on_shape_1(CharacterKind kind)
    {
        GameWorld.Bare();
        var model = CharacterArt.Build(kind, null);
        Assert.True(model.SizeMeshes.Length >= 9);

        foreach (var mesh in model.SizeMeshes)
        {
            Assert.Equal("thin", mesh.Mesh!.BlendShapes[0].Name);
            Assert.Equal("fat", mesh.Mesh.BlendShapes[1].Name);
            // Neutral has to be set explicitly, because a fresh character already carries the thin
            // start weight.
            var neutral = Spread(mesh, 0f, 0f);
            var thin = Spread(mesh, 100f, 0f);
            var fat = Spread(mesh, 0f, 100f);
            // With a neutral spread of 0.1, thin must come out below 0.0995 and fat above 0.101.
            // The margins are small because hands and shoes barely change.
            Assert.True(thin < neutral * 0.995f, $"{mesh.Mesh.Name}: thin {thin} against neutral {neutral}");
            Assert.True(fat > neutral * 1.01f, $"{mesh.Mesh.Name}: fat {fat} against neutral {neutral}");

            // Some part of every mesh moves visibly (metres at size 1); hands and shoes change least.
            Assert.True(LargestMove(mesh.Mesh.BlendShapes[0]) > 0.005f, $"{mesh.Mesh.Name} thin");
            Assert.True(LargestMove(mesh.Mesh.BlendShapes[1]) > 0.015f, $"{mesh.Mesh.Name} fat");
        }

        // The body as a whole: the belly at least half as wide again when fat, and a third narrower when thin.
        var torso = model.SizeMeshes.Single(m => m.Mesh!.Name.EndsWith("Torso", StringComparison.Ordinal));
        // For a neutral girth of 0.4, fat must land between 0.6 and 1.0, and thin between 0.16 and
        // 0.268. The upper limit on fat and the lower limit on thin stop the body from ballooning
        // or collapsing.
        Assert.InRange(Girth(torso, 0f, 100f) / Girth(torso, 0f, 0f), 1.5f, 2.5f);
        Assert.InRange(Girth(torso, 100f, 0f) / Girth(torso, 0f, 0f), 0.4f, 0.67f);
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void A_fresh_character_shows_the_thinness_of_a_new_game_and_its_limbs_follow_the_body(CharacterKind kind)
    {
        var world = GameWorld.Bare();
        var model = CharacterArt.Build(kind, null);
        // Checked before any frame has run, so the start weight must come from the build itself.
        Assert.All(model.SizeMeshes, m => Assert.Equal(CharacterArt.StartThinWeight, m.GetBlendShapeWeight(0)));

        var shoulder = model.Root.Transform.Find("Hips/Torso/ShoulderR")!;
        // Both positions are read before the weights change, as they are the baseline for the
        // differences below.
        var thinShoulder = shoulder.LocalPosition.X;
        var thinHand = model.Hand1Pivot.Position.X;
        SetFatness(model, 0f, 100f);
        // A single frame passes between setting the weights and reading the joints, so the limbs
        // have to catch up within it.
        world.Run(GameWorld.Frame);

        // Out towards −X on the right side: the shoulder by a few centimetres, the resting hand further.
        Assert.InRange(thinShoulder - shoulder.LocalPosition.X, 0.06f, 0.12f);
        Assert.True(thinHand - model.Hand1Pivot.Position.X > 0.12f);
    }

    /// <summary>
    /// Records the events of one eat clip at a slow and a fast lift time, then compares their order
    /// and timing with the clip's moments scaled to the played length.
    /// </summary>
    [Theory]
    [InlineData(CharacterKind.Boy, "OneHand", 2.0, 1f)]
    [InlineData(CharacterKind.Girl, "OneHand", 0.5, 1f)]
    [InlineData(CharacterKind.Boy, "TwoHand", 2.0, 2f)]
    [InlineData(CharacterKind.Girl, "TwoHand", 0.5, 2f)]
    public void The_eat_clips_call_their_events_in_order_at_their_moments_at_the_lift_speed(CharacterKind kind, string trigger, double liftTime, float hands)
    {
        var world = GameWorld.Bare();
        var model = CharacterArt.Build(kind, null);
        // The recorder sits on the root, the object that also holds the animator, so the clip's
        // AddEvent calls reach it.
        var recorder = model.Root.AddComponent<EventRecorder>();
        // Half a second of idling first moves the start away from time zero, so event times have
        // to be counted from the trigger.
        world.Run(0.5);

        // The eating loop's speed rule: 1/t for one hand, 2/t for two.
        model.Animator.Speed = hands / (float)liftTime;
        var start = world.Runtime.Time.Time;
        model.Animator.SetTrigger(trigger);
        var length = liftTime / hands;
        // The extra 0.2 seconds leave time for the return to Idle, and let a stray repeated event
        // show up in the list.
        world.Run(length + 0.2);

        // Fractions of the clip, not seconds: the one-hand bite at 0.45 falls 0.225 seconds after
        // the start when the lift time is 0.5.
        double[] moments = trigger == "OneHand" ? [0, 0.45, 0.9] : [0, 0.26, 0.6, 0.9];
        int[] events = trigger == "OneHand"
            ? [CharacterArt.EventStartEating, CharacterArt.EventBiteHand1, CharacterArt.EventEndEating]
            : [CharacterArt.EventStartEating, CharacterArt.EventBiteHand1, CharacterArt.EventBiteHand2, CharacterArt.EventEndEating];
        Assert.Equal(events, recorder.Calls.Select(c => c.Event));
        for (var i = 0; i < moments.Length; i++)
        {
            // Each event on the first frame at or after its moment.
            var due = start + (moments[i] * length);
            // An event can come up to one frame late but not early; the 1e-6 only absorbs
            // rounding.
            Assert.InRange(recorder.Calls[i].Time, due - 1e-6, due + GameWorld.Frame + 1e-6);
        }

        Assert.Equal("Idle", model.Animator.CurrentStateName);
    }

    /// <summary>
    /// The bite times match the event moments above: 0.26 is the right hand's bite in the two-hand
    /// clip and 0.6 the left's. The test leaves the animator's speed alone, so they serve directly
    /// as seconds to run.
    /// </summary>
    [Theory]
    [InlineData(CharacterKind.Boy, "OneHand", 0.45f, true)]
    [InlineData(CharacterKind.Girl, "OneHand", 0.45f, true)]
    [InlineData(CharacterKind.Boy, "TwoHand", 0.26f, true)]
    [InlineData(CharacterKind.Girl, "TwoHand", 0.6f, false)]
    public void At_a_bite_the_food_pivot_is_at_the_mouth_and_upright_at_rest(CharacterKind kind, string trigger, float bite, bool rightHand)
    {
        var world = GameWorld.Bare();
        var model = CharacterArt.Build(kind, null);
        var mouth = model.Root.Transform.Find("Hips/Torso/Head/Mouth")!;
        var pivot = rightHand ? model.Hand1Pivot : model.Hand2Pivot;
        // One frame runs before the resting distance is taken, so it is measured on a character
        // that has been updated.
        world.Run(GameWorld.Frame);
        var atRest = Vector3.Distance(pivot.Position, mouth.Position);

        // Food held at the side stands upright, facing the camera.
        Assert.True(Quaternion.Dot(pivot.Rotation, Quaternion.Identity) is > 0.99f or < -0.99f);

        model.Animator.SetTrigger(trigger);
        world.Run(bite);
        var atBite = Vector3.Distance(pivot.Position, mouth.Position);
        Assert.True(atRest > 0.3f, $"at rest {atRest}");
        // The lower bound keeps the pivot from sinking into the mouth, the upper bound keeps the
        // food within reach of it.
        Assert.InRange(atBite, 0.04f, 0.13f);

        // In front of the mouth, towards the camera.
        Assert.True(pivot.Position.Z > mouth.Position.Z);
    }

    [Fact]
    public void The_poses_are_the_same_wherever_the_character_is_built()
    {
        GameWorld.Bare();
        var turned = new GameObject("SizePivot").Transform;
        // A half turn and a scale of 2.5 on the parent would show up in the joints if the poses
        // were worked out from world positions without allowing for the parent.
        turned.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);
        turned.LocalScale = new Vector3(2.5f);
        var here = CharacterArt.Build(CharacterKind.Girl, null);
        var there = CharacterArt.Build(CharacterKind.Girl, turned);

        foreach (var path in new[] { "Hips/Torso/ShoulderR/ArmR", "Hips/Torso/ShoulderR/ArmR/ForearmR/HandR", "Hips/Torso/ShoulderL/ArmL" })
        {
            // Local rotations leave out the parent's own turn, so the two builds can be compared
            // directly.
            var a = here.Root.Transform.Find(path)!.LocalRotation;
            var b = there.Root.Transform.Find(path)!.LocalRotation;
            // Abs accepts either sign of the same rotation; 0.9999 leaves a difference of under
            // two degrees.
            Assert.True(MathF.Abs(Quaternion.Dot(a, b)) > 0.9999f, path);
        }

        var bite = there.Animator.Controller!.FindState("OneHand")!.Clip!;
        // The clips are compared by their number of tracks only, not by their keys.
        Assert.Equal(here.Animator.Controller!.FindState("OneHand")!.Clip!.Tracks.Count, bite.Tracks.Count);
    }

    [Fact]
    public void The_boy_and_the_girl_are_told_apart_by_hair_and_clothes()
    {
        GameWorld.Bare();
        var boy = CharacterArt.Build(CharacterKind.Boy, null);
        var girl = CharacterArt.Build(CharacterKind.Girl, null);

        Assert.Null(boy.Root.Transform.Find("Hips/Torso/Head/PigtailR"));
        Assert.NotNull(girl.Root.Transform.Find("Hips/Torso/Head/PigtailR"));
        Assert.NotNull(girl.Root.Transform.Find("Hips/Torso/Head/PigtailL"));

        var boyTop = MainColour(boy, "Torso");
        var girlTop = MainColour(girl, "Torso");
        Assert.True(boyTop.B > boyTop.R, "the boy's top is blue");
        Assert.True(girlTop.R > girlTop.B && girlTop.R > girlTop.G, "the girl's top is pink");
        var girlShorts = MainColour(girl, "Hips");
        Assert.True(girlShorts.B > girlShorts.G, "the girl's shorts are purple");
    }

    /// <summary>
    /// Relies on shape 0 being thin and shape 1 fat, the order the body mesh test asserts. Weights
    /// run to 100, not 1.
    /// </summary>
    private static void SetFatness(CharacterModel model, float thin, float fat)
    {
        foreach (var mesh in model.SizeMeshes)
        {
            mesh.SetBlendShapeWeight(0, thin);
            mesh.SetBlendShapeWeight(1, fat);
        }
    }

    /// <summary>Width plus depth of the deformed mesh's box, in its own space.</summary>
    private static float Girth(SkinnedMeshRenderer mesh, float thin, float fat)
    {
        mesh.SetBlendShapeWeight(0, thin);
        mesh.SetBlendShapeWeight(1, fat);
        // Read after both weights are set, so that the box is that of the deformed mesh. Height is
        // left out of the sum.
        var size = mesh.LocalBounds.Size;
        return size.X + size.Z;
    }

    /// <summary>The vertices' mean distance across (x, z) from the middle of the resting mesh: counts every vertex that moves.</summary>
    private static float Spread(SkinnedMeshRenderer mesh, float thin, float fat)
    {
        // The middle comes from the resting mesh, so the thin, neutral and fat measurements share
        // one reference point.
        var middle = mesh.Mesh!.Bounds.Center;
        mesh.SetBlendShapeWeight(0, thin);
        mesh.SetBlendShapeWeight(1, fat);
        var sum = 0f;
        foreach (var p in mesh.Positions)
        {
            sum += new Vector2(p.X - middle.X, p.Z - middle.Z).Length();
        }

        return sum / mesh.Positions.Length;
    }

    /// <summary>
    /// Length of the longest vertex offset in the shape. A shape without deltas gives 0, which
    /// fails the callers' thresholds.
    /// </summary>
    private static float LargestMove(BlendShape shape)
    {
        var largest = 0f;
        foreach (var delta in shape.PositionDeltas)
        {
            largest = MathF.Max(largest, delta.Length());
        }

        return largest;
    }

    private static Bounds WorldBounds(GameObject root)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers);
        // Starting from the empty box rather than a zero-sized one keeps the origin from being
        // counted as part of the model.
        var bounds = Bounds.Empty;
        foreach (var renderer in renderers)
        {
            var b = renderer.WorldBounds;
            bounds = bounds.Encapsulate(b.Min).Encapsulate(b.Max);
        }

        return bounds;
    }

    /// <summary>The colour most of a body part's vertices have.</summary>
    private static Engine.Graphics.Color MainColour(CharacterModel model, string part)
    {
        var mesh = model.SizeMeshes.Single(m => m.Mesh!.Name.EndsWith(part, StringComparison.Ordinal)).Mesh!;
        // Groups by exact colour, so 300 blue vertices beat 40 white ones. On a tie the colour met
        // first wins, as the sort is stable; a mesh without colours makes First throw.
        return mesh.Colors.ToArray().GroupBy(c => c).OrderByDescending(g => g.Count()).First().Key;
    }
}
