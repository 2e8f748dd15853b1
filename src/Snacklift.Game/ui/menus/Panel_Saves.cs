using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Game.Data;
using Snacklift.Game.Saves;
using Snacklift.Game.Scene;

namespace Snacklift.Game.Ui.Menus;

/// <summary>
/// The settings' saves page: the backups, newest first, each with when, why, money and food and
/// a restore button; export, import of a file or of a pasted code, and start over. Each action is
/// the <see cref="SaveKeeper"/>'s; the page lists afresh whenever it is shown.
/// </summary>
public sealed class Panel_Saves : Component
{
    /// <summary>Rows for the backups, at least as many as the store keeps.</summary>
    public Btn_Backup_Row[] cbtn_Backups = [];

    public Label text_NoBackups = null!;
    public Button btn_Export = null!;
    public Button btn_ImportFile = null!;
    public Button btn_PasteCode = null!;
    public Button btn_StartOver = null!;

    /// <summary>The last thing said about the saves: where an export went, why an import was refused.</summary>
    public Label text_Status = null!;

    public SaveKeeper keeper = null!;

    protected override void Start()
    {
        btn_Export.onClick.AddListener(Click_Export);
        btn_ImportFile.onClick.AddListener(Click_ImportFile);
        btn_PasteCode.onClick.AddListener(Click_PasteCode);
        btn_StartOver.onClick.AddListener(Click_StartOver);
    }

    protected override void OnEnable()
    {
        keeper.StatusChanged += ShowStatus;
        ShowStatus(keeper.Status);
        List();
    }

    protected override void OnDisable() => keeper.StatusChanged -= ShowStatus;

    /// <summary>Fills a row per backup the shelf holds; without a shelf (or with no backup yet) says so.</summary>
    public void List()
    {
        var backups = keeper.Shelf?.ListBackups() ?? [];
        var now = Runtime.Clock.LocalNow;
        for (var i = 0; i < cbtn_Backups.Length; i++)
        {
            var row = cbtn_Backups[i];
            if (i >= backups.Count)
            {
                row.GameObject.SetActive(false);
                continue;
            }

            var backup = backups[i];
            var when = SaveSummary.When(backup.Time, now);
            var why = SaveSummary.Why(backup.Kind);
            if (keeper.Shelf!.TryReadBackup(backup, out var values, out _))
            {
                var summary = SaveSummary.Of(values);
                row.Set(backup, when, why, summary.Money, DataManager.GetFoodIcon(summary.FoodIndex), summary.Food, keeper.Restore);
            }
            else
            {
                row.Set(backup, when, why, "?", null, "can't be read", keeper.Restore);
            }
        }

        text_NoBackups.Text = keeper.Shelf is null
            ? "Backups are kept by the desktop game."
            : "No backups yet: one is taken each time the game starts.";
        text_NoBackups.GameObject.SetActive(backups.Count == 0);
    }

    private void ShowStatus(string status) => text_Status.Text = status;

    private void Click_Export()
    {
        keeper.Export();
        SoundManager.Play_Click();
    }

    private void Click_ImportFile()
    {
        keeper.ImportNewestFile();
        SoundManager.Play_Click();
    }

    private void Click_PasteCode()
    {
        keeper.ImportFromClipboard();
        SoundManager.Play_Click();
    }

    private void Click_StartOver()
    {
        keeper.StartOver();
        SoundManager.Play_Click();
    }
}
