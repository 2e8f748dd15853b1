using System.Numerics;
using Snacklift.Engine.World;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Game.Content.Ui.Popups;

/// <summary>
/// The popups' animation: at rest in "Idle"; "show" fades the popup in while its card springs up
/// from 70 % to a little past full size; "hide" (a third of a second) swells the card a touch,
/// then shrinks and fades it out and holds it there until the popup goes.
/// </summary>
internal static class PopUpAnimation
{
    /// <summary>The animated card, below the popup's root.</summary>
    public const string CardPath = "Card";

    public const string ShowState = "Show";
    public const string HideState = "Hide";

    public const float ShowSeconds = 0.3f;
    public const float HideSeconds = 1f / 3f;

    private static readonly Vector3 Small = new(0.7f, 0.7f, 1f);
    private static readonly Vector3 Swell = new(1.06f, 1.06f, 1f);

    /// <summary>A controller for one popup template (its copies share it) and its hiding clip.</summary>
    public static (AnimatorController Controller, AnimationClip Hiding) Make()
    {
        var show = new AnimationClip(ShowState, ShowSeconds)
            .AddGroupAlphaTrack("", Interpolation.Smooth, (0f, 0f), (ShowSeconds / 2, 1f))
            .AddScaleTrack(CardPath, Interpolation.Smooth, (0f, Small), (ShowSeconds * 0.65f, Swell), (ShowSeconds, Vector3.One));
        var hide = new AnimationClip(HideState, HideSeconds)
            .AddGroupAlphaTrack("", Interpolation.Smooth, (0f, 1f), (HideSeconds * 0.3f, 1f), (HideSeconds, 0f))
            .AddScaleTrack(CardPath, Interpolation.Smooth, (0f, Vector3.One), (HideSeconds * 0.3f, Swell), (HideSeconds, Small));
        var controller = new AnimatorController(PopUpMain.IdleState)
            .AddState(PopUpMain.IdleState, null)
            .AddState(ShowState, show)
            .AddState(HideState, hide, holdsEnd: true)
            .AddTrigger(PopUpMain.ShowTrigger, ShowState)
            .AddTrigger(PopUpMain.HideTrigger, HideState);
        return (controller, hide);
    }
}
