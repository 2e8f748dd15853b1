using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Game.Content.Art.Characters;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Content.Scene;

/// <summary>Puts a character model under the size pivot and wires its <see cref="Character"/> and its clips' events.</summary>
internal static class CharacterRigBuilder
{
    /// <summary>The model of <paramref name="kind"/> under <paramref name="sizePivot"/>, facing the camera, with its rig wired.</summary>
    public static (Character Character, CharacterModel Model) Build(CharacterKind kind, Transform sizePivot)
    {
        var model = CharacterArt.Build(kind, sizePivot);

        // The size pivot faces away from the camera (see PlayScene); the model turns back to face it.
        model.Root.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI);

        var character = model.Root.AddComponent<Character>();
        character.charAnimator = model.Animator;
        character.tran_Hand1Pivot = model.Hand1Pivot;
        character.tran_Hand2Pivot = model.Hand2Pivot;
        character.sizeSkinnedMeshes = model.SizeMeshes;

        // The clips call AddEvent(n) on the animator's object.
        var events = model.Animator.GameObject.AddComponent<AnimationEvent>();
        var onEvent = new Action?[CharacterArt.EventEndEating + 1];
        onEvent[CharacterArt.EventStartEating] = character.AnimationEvent_StartEating;
        onEvent[CharacterArt.EventBiteHand1] = character.AnimationEvent_Eat_Hand1;
        onEvent[CharacterArt.EventBiteHand2] = character.AnimationEvent_Eat_Hand2;
        onEvent[CharacterArt.EventEndEating] = character.AnimationEvent_EndEating;
        events.onEvent = onEvent;
        CharacterOutfit.AddTo(model, kind);
        return (character, model);
    }


    /// <summary>The height of the top of the head above the size pivot's origin, at size 1.</summary>
    public static float HeadHeight(CharacterModel model, Transform sizePivot) =>
        Vector3.Transform(model.HeadTop.Position, sizePivot.WorldToLocal).Y;
}
