/*
 * Feeds money and lift gains into the game through the calls it shares with the rest of the code,
 * keeping no state of its own. Start ties each button to one handler; the money handlers pass a
 * fixed amount to DataManager.IncreaseMoneyCurrency, and the last one hands over to GameManager.
 */
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;
using Snacklift.Game.GameControl;

namespace Snacklift.Game.Ui.Menus;

/// <summary>
/// A developer panel: buttons that add fixed amounts of money, or one lift's gain without the
/// lift, to reach later parts of the progression quickly. No button plays a sound.
/// </summary>
public sealed class Panel_Test : Component
{
    public Button btn_100 = null!;
    public Button btn_1k = null!;
    public Button btn_10k = null!;
    public Button btn_1m = null!;
    public Button btn_100m = null!;
    public Button btn_1g = null!;
    public Button btn_IncreaseCurrentWeight = null!;

    /// <summary>
    /// A button's amount is set only by the handler paired with it here: btn_10k leads to
    /// Click_MoneyCurrency_10k, which adds 10,000.
    /// </summary>
    protected override void Start()
    {
        btn_100.onClick.AddListener(Click_MoneyCurrency_100);
        btn_1k.onClick.AddListener(Click_MoneyCurrency_1k);
        btn_10k.onClick.AddListener(Click_MoneyCurrency_10k);
        btn_1m.onClick.AddListener(Click_MoneyCurrency_1m);
        btn_100m.onClick.AddListener(Click_MoneyCurrency_100m);
        btn_1g.onClick.AddListener(Click_MoneyCurrency_1g);
        btn_IncreaseCurrentWeight.onClick.AddListener(Click_IncreaseCurrentWeight);
    }

    private void Click_MoneyCurrency_100()
    {
        Log.Write("Plimo -> Test - Click_MoneyCurrency_100");
        DataManager.IncreaseMoneyCurrency(100);
    }

    private void Click_MoneyCurrency_1k()
    {
        Log.Write("Plimo -> Test - Click_MoneyCurrency_1k");
        DataManager.IncreaseMoneyCurrency(1_000);
    }

    private void Click_MoneyCurrency_10k() => DataManager.IncreaseMoneyCurrency(10_000);

    private void Click_MoneyCurrency_1m()
    {
        Log.Write("Plimo -> Test - Click_MoneyCurrency_1m");
        DataManager.IncreaseMoneyCurrency(1_000_000);
    }

    private void Click_MoneyCurrency_100m()
    {
        Log.Write("Plimo -> Test - Click_MoneyCurrency_100m");
        DataManager.IncreaseMoneyCurrency(100_000_000);
    }

    private void Click_MoneyCurrency_1g()
    {
        Log.Write("Plimo -> Test - Click_MoneyCurrency_1g");
        // The largest step, 10^9, still fits an int literal (maximum 2,147,483,647); a button for
        // ten times as much would need a long.
        DataManager.IncreaseMoneyCurrency(1_000_000_000);
    }

    /// <summary>
    /// No amount is given here: GameManager works out the gain, so this button follows any change
    /// made to it there.
    /// </summary>
    private void Click_IncreaseCurrentWeight() => GameManager.IncreaseCurrentWeight();
}
