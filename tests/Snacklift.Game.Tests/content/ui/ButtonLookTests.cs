/*
 * Starts the play scene's HUD through HudRig and reads colours, icons and clickability off the
 * live buttons. Each test sets the saved state with Start, opens the upgrade panel by pressing its
 * button, lets time pass with rig.Run and only then asserts. VideoButtons gathers the
 * rewarded-video buttons and AssertWaiting holds the three signs that must change together on each
 * of them. The state is static (DataManager, EventManager, AdsManager_Lumo_V1), so the order of
 * set-up, run and check matters.
 */
using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Ads;
using Snacklift.Game.Content.Ads;
using Snacklift.Game.Content.Art.Pictures;
using Snacklift.Game.Data;
using Snacklift.Game.Tests.Ui;

namespace Snacklift.Game.Tests.Content.Ui;

/// <summary>
/// What the HUD's buttons say at a glance, built as the play scene has them: a purchase the money
/// does not cover is plainly grey with its price legible, and a rewarded-video button shows that
/// no video can come (grey, its loading icon turning, taking no clicks) until one can.
/// </summary>
public sealed class ButtonLookTests
{
    /// <summary>
    /// The spread between the strongest and weakest channel, not divided by the strongest: (0.5,
    /// 0.5, 0.5) gives 0 and (1, 0.6, 0.2) gives 0.8.
    /// </summary>
    private static float Saturation(Color c) => MathF.Max(c.R, MathF.Max(c.G, c.B)) - MathF.Min(c.R, MathF.Min(c.G, c.B));

    /// <summary>
    /// The weights add up to 1, so a pure grey has a luma equal to its channel value.
    /// </summary>
    private static float Luma(Color c) => (0.299f * c.R) + (0.587f * c.G) + (0.114f * c.B);

    /// <summary>
    /// Works only on a button with a "Face" child; for others Find returns null and this throws,
    /// which is why Look tests for the child first.
    /// </summary>
    private static Color Face(Button button) => button.Transform.Find("Face")!.GameObject.GetComponent<Image>()!.Color;

    /// <summary>The colour a button shows most of: a chunky button's face, else its own picture.</summary>
    private static Color Look(Button button) => button.Transform.Find("Face") is not null ? Face(button) : button.TargetGraphic!.Color;

    private static Label Price(Button button) => button.Transform.Find("Face")!.Find("Content")!.Find("Price")!.GameObject.GetComponent<Label>()!;

    /// <summary>
    /// The money is added to the balance rather than set, so it is the exact balance only while the
    /// rig begins with none.
    /// </summary>
    private static HudRig Start(long money) => HudRig.Start(before: () =>
    {
        HudRig.Veteran();
        DataManager.lastUnlockWeight = 4;
        DataManager.currentWeight = 4;
        DataManager.IncreaseMoneyCurrency(money);
    });

    /// <summary>
    /// The rows 199 and 200 straddle the price, so an off-by-one in the comparison fails one of
    /// them.
    /// </summary>
    [Theory]
    [InlineData(0, false)]
    [InlineData(199, false)]
    [InlineData(200, true)]
    public void A_purchase_the_money_does_not_cover_is_plainly_grey_with_its_price_legible(long money, bool affordable)
    {
        // The next weight after row 4 costs 200; the first lift-time upgrade costs less than that.
        var rig = Start(money);
        HudRig.Press(rig.Hud.InGame.btn_Upgrade);
        rig.Run(0.1);
        var nextWeight = rig.Hud.InGame.nextWeight.btn_Purchase;
        // Guards the premise of the rows: were the price to change, 199 and 200 would no longer
        // lie on either side of it.
        Assert.Equal("200", Price(nextWeight).Text);

        foreach (var button in (Button[])[nextWeight, rig.Hud.InGame.upgrade.upgrade_LiftTime.btn_Purchase])
        {
            // The lift-time upgrade is judged by its own price. At 199 the weight is therefore out
            // of reach while the cheaper upgrade can be bought, and one pass takes both branches
            // below.
            var affordableHere = button == nextWeight ? affordable : money >= rig.Hud.InGame.upgrade.upgrade_LiftTime.purchaseAmount;
            Assert.Equal(affordableHere, button.IsInteractableInHierarchy);
            var face = Face(button);
            var price = Price(button);
            if (affordableHere)
            {
                Assert.True(Saturation(face) > 0.4f, $"'{button.GameObject.Name}' can be bought but its face is {face}");
            }
            else
            {
                Assert.True(Saturation(face) < 0.05f, $"'{button.GameObject.Name}' cannot be bought but its face is {face}");
                // The difference is signed: a price of luma 0.9 on a face of 0.5 passes with 0.4,
                // while a dark price on a light face fails however strong the contrast.
                Assert.True(Luma(price.Color) - Luma(face) > 0.15f, $"the price {price.Color} on the face {face} does not stand out");
                Assert.Equal(HudColors.Ink, price.OutlineColor);
            }
        }
    }

    /// <summary>The rewarded-video buttons a player meets; each takes its video icon from a <see cref="VideoAdBtn"/>.</summary>
    private static List<Button> VideoButtons(HudRig rig)
    {
        var inGame = rig.Hud.InGame;
        var head = rig.Hud.HeadPower;
        // The flags come before the event below because raising it runs the subscribers at once,
        // and they would otherwise find the powers still locked.
        DataManager.isAutoClick_Enable = DataManager.isDoubleHand_Enable = DataManager.is2xMuscles_Enable = true;
        EventManager.Call_ResetPowerButton();
        // Switched on directly, so that the list does not depend on an offer being made.
        inGame.cbtn_CC_XX_Sell.obj_Main.SetActive(true);
        head.btn_5xAutoClick.GameObject.SetActive(true);
        HudRig.Press(inGame.btn_Upgrade);
        return
        [
            inGame.nextWeight.btn_FreeWithAds, inGame.upgrade.upgrade_LiftTime.btn_FreeWithAds, inGame.upgrade.upgrade_Earning.btn_FreeWithAds,
            inGame.btn_AutoClick, inGame.btn_DoubleHand, inGame.btn_2xMuscles, inGame.cbtn_CC_XX_Sell.GetComponent<Button>()!, head.btn_5xAutoClick.btn,
        ];
    }

    /// <summary>
    /// While waiting, the button must refuse clicks, show its loading icon and hide its video icon;
    /// when not waiting, all three flip. The loading icon is checked through the hierarchy, so a
    /// hidden parent fails the check too.
    /// </summary>
    private static void AssertWaiting(HudRig rig, Button button, bool waiting)
    {
        var name = button.GameObject.Name;
        var loading = button.GetComponent<VideoAdBtn>()!.obj_Loading;
        Assert.True(waiting != button.IsInteractableInHierarchy, $"'{name}' takes clicks: {button.IsInteractableInHierarchy}");
        Assert.True(waiting == loading.ActiveInHierarchy, $"'{name}' shows its loading icon: {loading.ActiveInHierarchy}");
        Assert.True(waiting != button.GetComponent<VideoAdBtn>()!.obj_Video.ActiveSelf, $"'{name}' shows its video icon while waiting: {waiting}");
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_video_button_shows_no_video_can_come_and_takes_no_click_until_one_can(bool service)
    {
        var rig = Start(0);
        // Cleared after Start, since the manager's Instance is needed, and before the run below,
        // in which the buttons settle into their look.
        if (!service)
        {
            AdsManager_Lumo_V1.Instance!.rewardedService = null;
        }

        var buttons = VideoButtons(rig);
        rig.Run(1.2);

        foreach (var button in buttons)
        {
            AssertWaiting(rig, button, waiting: !service);
            // The comparison binds tighter than the equality, so this reads service == (saturation
            // > 0.3): above 0.3 with a service, at most 0.3 without one.
            Assert.True(service == Saturation(Look(button)) > 0.3f, $"'{button.GameObject.Name}' shows {Look(button)} with a video {(service ? "ready" : "not coming")}");
        }
    }

    [Fact]
    public void After_a_bonus_break_the_video_buttons_wait_while_the_next_one_loads()
    {
        var rig = Start(0);
        var house = HouseBreakLayout.Build();
        AdsManager_Lumo_V1.Instance!.rewardedService = house;
        var buttons = VideoButtons(rig);
        rig.Run(1.2);
        buttons.ForEach(b => AssertWaiting(rig, b, waiting: false));

        // One button is pressed but all of them are checked afterwards, because they draw on the
        // same service.
        HudRig.Press(rig.Hud.InGame.upgrade.upgrade_LiftTime.btn_FreeWithAds);
        // The extra 0.2 seconds step past the end of the break. They must stay shorter than the
        // reload, or the waiting state would be over before it is checked.
        rig.Run(house.breakSeconds + 0.2);
        Assert.False(house.obj_Overlay.ActiveSelf);
        buttons.ForEach(b => AssertWaiting(rig, b, waiting: true));

        rig.Run(house.reloadSeconds);
        buttons.ForEach(b => AssertWaiting(rig, b, waiting: false));
    }
}
