using Snacklift.Game.Data;

namespace Snacklift.Simulator.Players;

public abstract partial class SimulatedPlayer
{
    /// <summary>More purchases than this in one look would mean a price of 0 repeating: the look ends.</summary>
    private const int MostPurchasesPerLook = 64;

    /// <summary>The money price of <paramref name="purchase"/>'s next row; null when there is none.</summary>
    protected static long? Price(Purchase purchase) => purchase switch
    {
        Purchase.Food => DataManager.GetNextWeightData()?.purchaseAmount,
        Purchase.LiftTime => DataManager.GetNextLiftTime()?.purchaseAmount,
        _ => DataManager.GetNextEarning()?.purchaseAmount,
    };

    /// <summary>
    /// How many times the weight currency earned per second grows with <paramref name="purchase"/>:
    /// the next food's power over this one's, the next multiplier over this one, or the lift cycle
    /// (lift time and the usual pause) before over after.
    /// </summary>
    protected double IncomeFactor(Purchase purchase)
    {
        switch (purchase)
        {
            case Purchase.Food when DataManager.GetNextWeightData() is { } next:
                return (double)next.powerAmount / Math.Max(1, DataManager.GetWeighData(DataManager.lastUnlockWeight).powerAmount);
            case Purchase.LiftTime when DataManager.GetNextLiftTime() is { } next:
                return (DataManager.GetCurrentLiftTime().time + PauseSeconds) / (next.time + PauseSeconds);
            case Purchase.Earning when DataManager.GetNextEarning() is { } next:
                return next.xAmount / DataManager.GetCurrentEarning().xAmount;
            default:
                return 1;
        }
    }

    /// <summary>True when the HUD offers <paramref name="purchase"/> now (its panel or button on screen and a next row to buy).</summary>
    protected bool OnOffer(Purchase purchase) => Price(purchase) is not null && (purchase == Purchase.Food
        ? hud.nextWeight.GameObject.ActiveInHierarchy && hud.nextWeight.btn_Purchase.GameObject.ActiveInHierarchy
        : hud.btn_Upgrade.GameObject.ActiveInHierarchy);

    /// <summary>Seconds from opening the upgrade panel to buying in it: a finger's move.</summary>
    public const float UpgradeLookSeconds = 0.25f;

    /// <summary>True while the upgrade panel is open: the player is buying in it.</summary>
    protected bool Upgrading => hud.upgrade.GameObject.ActiveInHierarchy;

    /// <summary>The upgrade to buy next in the open upgrade panel; null or a food to close it.</summary>
    protected abstract Purchase? NextUpgrade();

    /// <summary>
    /// Buys <paramref name="purchase"/> with money through the HUD: the next food at once with the
    /// next weight's purchase button; an upgrade as a finger would, in two moves: it opens the
    /// upgrade panel (whose buttons take presses from the next frame on) and, a moment later, buys
    /// in it what <see cref="NextUpgrade"/> names while the money covers it and closes the panel.
    /// True when the food was bought.
    /// </summary>
    protected bool Buy(Purchase purchase)
    {
        if (purchase == Purchase.Food)
        {
            return Press(hud.nextWeight.btn_Purchase);
        }

        if (Press(hud.btn_Upgrade))
        {
            Invoke(UpgradeInOpenPanel, UpgradeLookSeconds);
        }

        return false;
    }

    private void UpgradeInOpenPanel()
    {
        var panel = hud.upgrade;
        if (!panel.GameObject.ActiveInHierarchy)
        {
            return;
        }

        for (var i = 0; i < MostPurchasesPerLook && NextUpgrade() is { } upgrade and not Purchase.Food; i++)
        {
            var row = upgrade == Purchase.LiftTime ? panel.upgrade_LiftTime : panel.upgrade_Earning;
            if (DataManager.GetMoneyCurrency() < Price(upgrade) || !Press(row.btn_Purchase))
            {
                break;
            }
        }

        Press(panel.btn_Close);
    }

    /// <summary>The cheapest upgrade on offer when the money covers it; else null.</summary>
    protected Purchase? AffordableCheapestUpgrade() =>
        CheapestUpgrade() is { } upgrade && DataManager.GetMoneyCurrency() >= Price(upgrade) ? upgrade : null;

    /// <summary>Buys, while the money covers it, the next food first and then the cheaper upgrade.</summary>
    protected void BuyWhatMoneyCovers()
    {
        for (var i = 0; i < MostPurchasesPerLook && OnOffer(Purchase.Food) && DataManager.GetMoneyCurrency() >= Price(Purchase.Food); i++)
        {
            if (!Buy(Purchase.Food))
            {
                break;
            }
        }

        if (CheapestUpgrade() is { } upgrade && DataManager.GetMoneyCurrency() >= Price(upgrade))
        {
            Buy(upgrade);
        }
    }

    /// <summary>The upgrade on offer with the lower price; null when the HUD offers none.</summary>
    protected Purchase? CheapestUpgrade()
    {
        Purchase? cheapest = null;
        foreach (var upgrade in (ReadOnlySpan<Purchase>)[Purchase.LiftTime, Purchase.Earning])
        {
            if (OnOffer(upgrade) && (cheapest is null || Price(upgrade) < Price(cheapest.Value)))
            {
                cheapest = upgrade;
            }
        }

        return cheapest;
    }

    /// <summary>The purchase on offer that grows the income most per unit of money; null when the HUD offers none.</summary>
    protected Purchase? BestValue()
    {
        Purchase? best = null;
        var bestValue = double.NegativeInfinity;
        foreach (var purchase in (ReadOnlySpan<Purchase>)[Purchase.Food, Purchase.LiftTime, Purchase.Earning])
        {
            if (!OnOffer(purchase))
            {
                continue;
            }

            var value = (IncomeFactor(purchase) - 1) / Math.Max(1, Price(purchase)!.Value);
            if (value > bestValue)
            {
                best = purchase;
                bestValue = value;
            }
        }

        return best;
    }

    /// <summary>
    /// Converts once the weight currency and the money together pay for something on offer (the
    /// next food or an upgrade), then buys what the money covers, the next food first.
    /// </summary>
    protected void ConvertWhenInReachAndBuy()
    {
        long? target = null;
        foreach (var purchase in (ReadOnlySpan<Purchase>)[Purchase.Food, Purchase.LiftTime, Purchase.Earning])
        {
            if (OnOffer(purchase) && (target is null || Price(purchase) < target))
            {
                target = Price(purchase);
            }
        }

        var money = DataManager.GetMoneyCurrency();
        var weight = DataManager.GetWeightCurrency();
        if (target is { } price && money < price && weight > 0 && money + weight >= price)
        {
            Press(hud.btn_ConvertCurrency);
        }

        BuyWhatMoneyCovers();
    }
}
