/*
 * Keeps no amount of its own: Set and the money-changed event both reread the balance from
 * DataManager, and the event is heard only while the component is enabled.
 */
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;

namespace Snacklift.Game.Ui.Hud;

/// <summary>The money label: the stored money in the short number format, refreshed on every change.</summary>
public sealed class Panel_MoneyCurrency : Component
{
    public Label text_MoneyCurrency = null!;

    public void Set() => SetCurrency();

    public void SetActive(bool value) => GameObject.SetActive(value);

    /// <summary>
    /// Subscribing does not refresh the text, so a change missed while disabled shows only after
    /// Set or the next event.
    /// </summary>
    protected override void OnEnable() => EventManager.OnMoneyCurrencyChanged += Event_MoneyCurrencyChanged;

    protected override void OnDisable() => EventManager.OnMoneyCurrencyChanged -= Event_MoneyCurrencyChanged;

    private void SetCurrency() => text_MoneyCurrency.Text = DataManager.GetSmallCurrencyNumber(DataManager.GetMoneyCurrency());

    private void Event_MoneyCurrencyChanged() => SetCurrency();
}
