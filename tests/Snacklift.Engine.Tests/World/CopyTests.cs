/*
 * Checks what Instantiate shares and what it keeps apart when two objects are made from one
 * template. The mesh and the animator controller are the same instances in the copies, while blend
 * weights and animator state belong to each copy. The test changes the first copy, then looks for
 * leaks into the second copy and the template.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.World;

namespace Snacklift.Engine.Tests.World;

public sealed class CopyTests
{
    private sealed class Counter : Component
    {
        public int Bites;

        /// <summary>
        /// The clip event finds this method by the name "Bite", so the two must be renamed
        /// together.
        /// </summary>
        public void Bite() => Bites++;
    }

    [Fact]
    public void Copies_share_mesh_and_controller_but_not_weights_or_playback()
    {
        var runtime = TestRuntime.Create();
        var mesh = new MeshBuilder().Box(Vector3.One)
            .AddBlendShape("thin", v => -v.Position * 0.5f)
            .AddBlendShape("fat", v => v.Position)
            .Build("Body");
        var controller = new AnimatorController()
            .AddState("Idle", null)
            .AddState("Eat", new AnimationClip("Eat", 1f).AddEvent(0.5f, "Bite"))
            .AddTrigger("OneHand", "Eat");

        var template = GameObject.CreateTemplate("Boy");
        template.AddComponent<Animator>().Controller = controller;
        template.AddComponent<Counter>();
        var skin = new GameObject("Skin", template.Transform).AddComponent<SkinnedMeshRenderer>();
        skin.Mesh = mesh;
        skin.SetBlendShapeWeight(0, 30);

        var a = runtime.Instantiate(template);
        var b = runtime.Instantiate(template);
        var skinA = a.GetComponentInChildren<SkinnedMeshRenderer>()!;
        var skinB = b.GetComponentInChildren<SkinnedMeshRenderer>()!;

        Assert.Same(mesh, skinB.Mesh);
        Assert.Same(controller, b.GetRequiredComponent<Animator>().Controller);
        Assert.Equal(30f, skinB.GetBlendShapeWeight(0));

        // This widens the first copy's box from 0.85 to 1.85; the second stays at 1 − 0.5 × 0.3 =
        // 0.85, from the copied "thin" weight of 30.
        skinA.SetBlendShapeWeight(1, 100);
        var sizeA = skinA.LocalBounds.Size;
        Assert.Equal(0f, skinB.GetBlendShapeWeight(1));
        Assert.NotEqual(sizeA, skinB.LocalBounds.Size);
        Assert.Equal(0f, skin.GetBlendShapeWeight(1));

        a.GetRequiredComponent<Animator>().SetTrigger("OneHand");
        // 40 steps of 1/64 s reach 0.625 s: past the event at 0.5, but short of the clip's end at
        // 1, so the state is still Eat.
        runtime.Step(TestRuntime.Step64, 40);

        Assert.Equal(1, a.GetRequiredComponent<Counter>().Bites);
        Assert.Equal(0, b.GetRequiredComponent<Counter>().Bites);
        Assert.Equal("Idle", b.GetRequiredComponent<Animator>().CurrentStateName);
        Assert.Equal("Eat", a.GetRequiredComponent<Animator>().CurrentStateName);
        // Two copies give two renderers; the template's own skin is not counted.
        Assert.Equal(2, runtime.World.Renderers.Count);
    }
}
