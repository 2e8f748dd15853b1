using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;

namespace Snacklift.Game.Ui.Hud;

/// <summary>The weight-currency label: the stored total in the short number format, refreshed on every change.</summary>
public sealed class Panel_WeightCurrency : Component
{
    public Label text_WeightCurrency = null!;

    public void Set() => SetCurrency();

    public void SetActive(bool value) => GameObject.SetActive(value);

    protected override void OnEnable() => EventManager.OnWeightCurrencyChanged += Event_WeightCurrencyChanged;

    protected override void OnDisable() => EventManager.OnWeightCurrencyChanged -= Event_WeightCurrencyChanged;

    private void SetCurrency() => text_WeightCurrency.Text = DataManager.GetSmallCurrencyNumber(DataManager.GetWeightCurrency());

    // The change itself is not shown: the label shows the stored total.
    private void Event_WeightCurrencyChanged(long value) => SetCurrency();
}
