using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Scene;

public sealed partial class Character
{
    /// <summary>Animation event: eating starts; the food shows (in both hands while DoubleHand runs).</summary>
    public void AnimationEvent_StartEating()
    {
        if (!isActive)
        {
            return;
        }

        gamePlay?.StartEatAnimation();
        ShowSecondHandFoodWhileDoubleHand();
        obj_Hand1Food?.SetActive(true);
    }

    /// <summary>Animation event: eating ends; the food shows again for the next lift.</summary>
    public void AnimationEvent_EndEating()
    {
        if (!isActive)
        {
            return;
        }

        gamePlay?.EndEatAnimation();
        ShowSecondHandFoodWhileDoubleHand();
        obj_Hand1Food?.SetActive(true);
    }

    /// <summary>Animation event: the first hand's bite; the character grows and the food is gone.</summary>
    public void AnimationEvent_Eat_Hand1()
    {
        if (!isActive)
        {
            return;
        }

        gamePlay?.EatAnimation_Hand1();
        obj_Hand1Food?.SetActive(false);
    }

    /// <summary>Animation event: the second hand's bite.</summary>
    public void AnimationEvent_Eat_Hand2()
    {
        if (!isActive)
        {
            return;
        }

        gamePlay?.EatAnimation_Hand2();
        obj_Hand2Food?.SetActive(false);
    }

    private void ShowSecondHandFoodWhileDoubleHand()
    {
        if (GameManager.isActivePower_DoubleHand)
        {
            obj_Hand2Food?.SetActive(true);
        }
    }

    /// <summary>Puts the current weight's food in both hands, keeping which hands showed food.</summary>
    private void ResetFood()
    {
        var hand1Shown = TakeFood(ref obj_Hand1Food);
        var hand2Shown = TakeFood(ref obj_Hand2Food);

        var template = DataManager.GetCurrentFoodPrefeb();
        heldTemplate = template;
        obj_Hand1Food = Hold(Instantiate(template, tran_Hand1Pivot), hand1Shown);
        obj_Hand2Food = Hold(Instantiate(template, tran_Hand2Pivot), hand2Shown);
    }

    /// <summary>Swaps the food when the weight in use is no longer the one the hands hold (after <see cref="Set"/> only).</summary>
    private void FollowCurrentWeight()
    {
        if (heldTemplate is not null && heldTemplate != DataManager.GetCurrentFoodPrefeb())
        {
            ResetFood();
        }
    }

    /// <summary>Destroys the food of one hand; true when it was shown (a hand without food counts as not shown).</summary>
    private bool TakeFood(ref GameObject? food)
    {
        if (food is null || food.IsDestroyed)
        {
            food = null;
            return false;
        }

        var shown = food.ActiveSelf;
        Destroy(food);
        food = null;
        return shown;
    }

    private static GameObject Hold(GameObject food, bool shown)
    {
        food.Transform.LocalPosition = Vector3.Zero;
        food.Transform.LocalRotation = Quaternion.Identity;
        food.Transform.LocalScale = Vector3.One;
        food.SetActive(shown);
        return food;
    }
}
