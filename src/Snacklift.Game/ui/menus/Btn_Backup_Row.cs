using Snacklift.Engine.Graphics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Storage;
using Snacklift.Engine.UI;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Ui.Menus;

/// <summary>One backup in the settings: when and why it was taken, its money and food, and a restore button.</summary>
public sealed class Btn_Backup_Row : Component
{
    public Label text_When = null!;
    public Label text_Why = null!;
    public Label text_Money = null!;
    public Image image_Food = null!;
    public Label text_Food = null!;
    public Button btn_Restore = null!;

    public Action<StoreBackup>? OnRestore;

    private StoreBackup? backup;

    /// <summary>Fills the row; <paramref name="food"/> null when the backup can't be read (its row then says so and can't be restored).</summary>
    public void Set(StoreBackup _backup, string when, string why, string money, Picture? food, string foodName, Action<StoreBackup> _onRestore)
    {
        backup = _backup;
        OnRestore = _onRestore;
        text_When.Text = when;
        text_Why.Text = why;
        text_Money.Text = money;
        text_Food.Text = foodName;
        image_Food.Picture = food;
        image_Food.GameObject.SetActive(food is not null);
        btn_Restore.Interactable = food is not null;
        GameObject.SetActive(true);
    }

    protected override void Start() => btn_Restore.onClick.AddListener(Click_Restore);

    private void Click_Restore()
    {
        if (backup is not null)
        {
            OnRestore?.Invoke(backup);
        }

        SoundManager.Play_Click();
    }
}
