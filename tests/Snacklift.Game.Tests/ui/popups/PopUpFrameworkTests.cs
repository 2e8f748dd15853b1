/*
 * Follows popups from showing to destruction in a world whose time moves only when a test runs it,
 * so a delay is checked by stopping just short of the expected moment and then stepping past it.
 * BarePopUp assembles a yes/no popup with chosen parts left out, for the tests of closing, showing
 * and answering. The offer, toast and manager tests go through PopUpManager.Instance instead,
 * which makes the manager on first use, so the world or the HUD rig is created before it is
 * touched.
 */
using System.Numerics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Engine.World;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Game.Tests.Ui.Popups;

/// <summary>Showing and closing popups, with and without their animations, offers' callbacks, toasts and the manager itself, on the manual clock.</summary>
public sealed class PopUpFrameworkTests
{
    /// <summary>A bare popup: a yes/no on a UI object, with an animator resting in "Idle" and a half-second hiding clip unless told otherwise.</summary>
    private static PopUp_YesNo BarePopUp(bool animator = true, bool hidingClip = true)
    {
        var root = GameObject.CreateUi("PopUp");
        GameObject.CreateUi("Card", root.Transform);
        // This one clip is both the animator's "Hide" state and the popup's hidingAnimation, so
        // the 0.5 s that closing waits matches what is played. With hidingClip false the animator
        // keeps its "Hide" state, but the popup has no clip to take a delay from.
        var hide = new AnimationClip("Hide", 0.5f).AddScaleTrack("Card", Interpolation.Linear, (0f, Vector3.One), (0.5f, Vector3.Zero));
        if (animator)
        {
            root.AddComponent<Animator>().Controller = new AnimatorController()
                .AddState("Idle", null)
                .AddState("Show", new AnimationClip("Show", 0.3f).AddScaleTrack("Card", Interpolation.Linear, (0f, Vector3.Zero), (0.3f, Vector3.One)))
                .AddState("Hide", hide, holdsEnd: true)
                .AddTrigger("show", "Show")
                .AddTrigger("hide", "Hide");
        }

        var popUp = root.AddComponent<PopUp_YesNo>();
        popUp.hidingAnimation = hidingClip ? hide : null;
        popUp.text_Title = root.AddComponent<Label>();
        popUp.text_Des = GameObject.CreateUi("Description", root.Transform).AddComponent<Label>();
        return popUp;
    }

    /// <summary>
    /// IdleWithClip meets the conditions for a delayed close; each other value breaks one of them,
    /// and the popup must then close at once.
    /// </summary>
    public enum Setup
    {
        IdleWithClip,
        StillShowing,
        NotAnimated,
        NoAnimator,
        NoHidingClip,
    }

    [Theory]
    [InlineData(Setup.IdleWithClip, 0.5)]
    [InlineData(Setup.StillShowing, 0.0)]
    [InlineData(Setup.NotAnimated, 0.0)]
    [InlineData(Setup.NoAnimator, 0.0)]
    [InlineData(Setup.NoHidingClip, 0.0)]
    public void A_popup_closes_after_its_hiding_clip_only_when_animated_idle_and_given_a_clip(Setup setup, double delay)
    {
        var world = GameWorld.Create();
        var popUp = BarePopUp(animator: setup != Setup.NoAnimator, hidingClip: setup != Setup.NoHidingClip);
        // For StillShowing this starts the 0.3 s showing clip, and the single frame run next
        // leaves the animator in "Show" instead of "Idle" when Close is called.
        popUp.Show(setup == Setup.StillShowing);
        world.Run(GameWorld.Frame);
        var closed = 0;
        var goneAtCallback = true;

        popUp.Close(setup != Setup.NotAnimated, () =>
        {
            closed++;
            goneAtCallback = popUp.IsDestroyed;
        });

        // No time has been run since Close, so a close without delay must have called back before
        // it returned.
        if (delay == 0)
        {
            Assert.Equal(1, closed);
        }
        else
        {
            Assert.Equal("Hide", popUp.anim!.CurrentStateName);
            // Stops one frame short of the 0.5 s, where the popup must still be there, then runs
            // two frames to pass the end, which leaves a frame of tolerance on either side.
            world.Run(delay - GameWorld.Frame);
            Assert.Equal(0, closed);
            Assert.False(popUp.IsDestroyed);
            world.Run(2 * GameWorld.Frame);
            Assert.Equal(1, closed);
        }

        // The callback runs before the popup is destroyed, so it can still read the popup. The
        // flag starts as true, so a callback that did not run would fail here too.
        Assert.False(goneAtCallback);
        Assert.True(popUp.IsDestroyed);
        Assert.Equal(["Plimo -> PopUpMain.Close"], world.Log.Lines.Where(l => l.Contains("Close", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true, "Show")]
    [InlineData(false, "Idle")]
    public void Showing_plays_the_showing_animation_only_when_asked(bool animate, string state)
    {
        var world = GameWorld.Create();
        var popUp = BarePopUp();
        // Hidden first, so that being active afterwards can only come from ShowPopUp.
        popUp.GameObject.SetActive(false);

        popUp.ShowPopUp(animate, "Title", "Question?", null, null);

        Assert.True(popUp.GameObject.ActiveSelf);
        Assert.Equal(state, popUp.anim!.CurrentStateName);
        Assert.Equal(("Title", "Question?"), (popUp.text_Title.Text, popUp.text_Des.Text));
        Assert.Equal(1, world.Log.Count("Plimo -> PopUpMain.Show"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_yes_no_answer_closes_then_reports_itself(bool yes)
    {
        var world = GameWorld.Create();
        var popUp = BarePopUp();
        popUp.isCloseAnimate = true;
        var answers = new List<string>();
        popUp.ShowPopUp(false, "T", "D", () => answers.Add("yes"), () => answers.Add("no"));
        world.Run(GameWorld.Frame);

        if (yes)
        {
            popUp.Click_Yes();
        }
        else
        {
            popUp.Click_No();
        }

        // With isCloseAnimate set, the answer waits for the 0.5 s hiding clip: nothing is reported
        // after 0.45 s, and by 0.55 s the answer is in and the popup is gone.
        world.Run(0.45);
        Assert.Empty(answers);
        world.Run(0.1);
        Assert.Equal([yes ? "yes" : "no"], answers);
        Assert.True(popUp.IsDestroyed);
    }

    /// <summary>
    /// Accepting also reports closing, in that order. "dismiss" calls ClosePopUp without a button,
    /// so the close callback still comes but no click is counted.
    /// </summary>
    public static TheoryData<string, string[], int> OfferPresses => new()
    {
        { "accept", ["accept", "close"], 1 },
        { "close", ["close"], 1 },
        { "dismiss", ["close"], 0 },
    };

    [Theory]
    [MemberData(nameof(OfferPresses))]
    public void An_offer_reports_acceptance_then_closing_and_goes_at_once(string press, string[] reported, int clicks)
    {
        var rig = HudRig.Start(before: HudRig.Veteran, headPowers: false);
        var offer = PopUpManager.Instance.GetPopUp(1).GetRequiredComponent<PopUp_PowerConfirm>();
        var calls = new List<string>();
        offer.Init(() => calls.Add("accept"), () => calls.Add("close"));
        offer.Show(true);
        rig.Run(0.5);

        if (press == "dismiss")
        {
            offer.ClosePopUp();
        }
        else
        {
            HudRig.Press(press == "accept" ? offer.btn_Accept : offer.btn_Close);
        }

        // No time is run after the press, so the callbacks and the destruction must all happen
        // within it.
        Assert.Equal(reported, calls);
        Assert.True(offer.IsDestroyed);
        Assert.Equal(clicks, rig.Clicks);
    }

    [Fact]
    public void A_toast_fades_in_holds_fades_out_and_only_one_shows_at_a_time()
    {
        var world = GameWorld.Create();
        var manager = PopUpManager.Instance;

        manager.ShowToast("first", 2f);
        // Asked for while the first toast is up, this one does not replace it: toastPopup still
        // carries "first".
        manager.ShowToast("second", 2f);

        var toast = manager.toastPopup!.GetRequiredComponent<PopUp_Toast>();
        Assert.Equal("first", toast.text_Msg.Text);
        Assert.Equal(0f, toast.canvasGroup.Alpha);
        var alphas = new List<(double Time, float Alpha)>();
        var start = world.Runtime.Time.Time;
        // Samples the alpha after each frame until the toast destroys itself, so the last sample's
        // time is the toast's whole lifetime.
        while (!toast.IsDestroyed)
        {
            world.Run(GameWorld.Frame);
            alphas.Add((world.Runtime.Time.Time - start, toast.canvasGroup.Alpha));
        }

        // The expected course is 0.3 s of fading in, the 2 s asked for at full alpha and 0.3 s of
        // fading out, 2.6 s together. Phases end on frames, hence the allowance of one frame for
        // the hold and three for the whole; 1e-6 absorbs rounding.
        var opaque = alphas.Where(a => a.Alpha == 1f).ToList();
        Assert.InRange(opaque[0].Time, 0.3, 0.4);
        Assert.InRange(opaque[^1].Time - opaque[0].Time, 2.0 - 1e-6, 2.0 + GameWorld.Frame + 1e-6);
        Assert.InRange(alphas[^1].Time, 2.6, 2.6 + (3 * GameWorld.Frame));
        // Sorting the samples before full alpha must change nothing, which means the alpha does
        // not drop on its way up.
        var fadeIn = alphas.TakeWhile(a => a.Alpha < 1f).Select(a => a.Alpha).ToList();
        Assert.Equal(fadeIn.Order(), fadeIn);

        // Once the first toast is gone, the same request is accepted.
        manager.ShowToast("second", 2f);
        Assert.Equal("second", manager.toastPopup!.GetRequiredComponent<PopUp_Toast>().text_Msg.Text);
    }

    [Fact]
    public void There_is_one_manager_made_on_first_use_and_a_second_one_removes_itself()
    {
        GameWorld.Create();

        var first = PopUpManager.Instance;
        Assert.Same(first, PopUpManager.Instance);
        Assert.True(first.GameObject.KeepsAcrossLoads);

        // Instantiating the template makes a second manager. No frame is run before the check, so
        // it must remove itself while being instantiated, and Instance must keep pointing at the
        // first.
        var second = GameWorld.InstantiateTemplate(PopUpManager.TemplatePath);
        Assert.True(second.IsDestroyed);
        Assert.Same(first, PopUpManager.Instance);
    }

    [Fact]
    public void Every_popup_is_a_fresh_hidden_copy_and_an_index_outside_the_list_is_refused()
    {
        GameWorld.Create();
        var manager = PopUpManager.Instance;

        var a = manager.GetPopUp(0);
        var b = manager.GetPopUp(0);

        Assert.NotSame(a, b);
        Assert.False(a.ActiveSelf);
        // 4 is the first index past the end of the four templates, and the message names the valid
        // range.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => manager.GetPopUp(4));
        Assert.Contains("templates 0 to 3", error.Message);
    }
}
