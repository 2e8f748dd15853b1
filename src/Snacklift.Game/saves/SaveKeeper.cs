using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.Storage;
using Snacklift.Game.GameControl;
using Snacklift.Game.Platform;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Game.Saves;

/// <summary>
/// What the player can do with the save as a whole: restore a backup, export it, import one (a
/// file or a code), start over. Anything that would replace the game asks first (the yes/no
/// popup) and keeps the game as it was as a backup; anything refused says why (a notice) and
/// changes nothing. The files themselves are the host's (<see cref="ISaveShelf"/>).
/// </summary>
public sealed class SaveKeeper : Component
{
    private const float NoticeDelaySeconds = 0.6f;

    private string? notice;

    /// <summary>Raised with the last thing said about the saves (also kept in <see cref="Status"/>).</summary>
    public event Action<string>? StatusChanged;

    /// <summary>The last thing said about the saves, for the settings; empty before anything was.</summary>
    public string Status { get; private set; } = "";

    /// <summary>The host's save files; null when the game runs without them (a test, a benchmark).</summary>
    public ISaveShelf? Shelf => Runtime.Services.TryGet<ISaveShelf>(out var shelf) ? shelf : null;

    private IClipboard? Clipboard => Runtime.Services.TryGet<IClipboard>(out var clipboard) ? clipboard : null;

    /// <summary>Asks whether to go back to <paramref name="backup"/>; a yes keeps the game as it is and plays the backup at once.</summary>
    public void Restore(StoreBackup backup)
    {
        if (Need() is not { } shelf)
        {
            return;
        }

        if (!shelf.TryReadBackup(backup, out var values, out var problem))
        {
            Refuse("CAN'T RESTORE", $"The backup of {When(backup.Time)} can't be restored: {problem}. Nothing was changed.");
            return;
        }

        var summary = SaveSummary.Of(values);
        Ask("RESTORE?", $"Go back to the game of {When(backup.Time)}: {summary.Words}? Your game now is kept as a backup.",
            () => Replace(values, BackupKind.BeforeRestore, $"Back to the game of {When(backup.Time)}."));
    }

    /// <summary>Writes the game as a save file in the data folder and puts its code on the clipboard.</summary>
    public void Export()
    {
        if (Need() is not { } shelf)
        {
            return;
        }

        // A key this game does not know (written by hand, or by another version) stays out of the
        // export rather than making the whole game unexportable; the player is told which.
        var game = KeyCatalog.GameOf(Runtime.Store.Snapshot());
        var unknown = game.Keys.Where(k => KeyCatalog.SaveRule(k) is null).Order(StringComparer.Ordinal).ToList();
        foreach (var key in unknown)
        {
            game.Remove(key);
        }

        if (KeyCatalog.Problem(game, SaveLimits.Current()) is { } problem)
        {
            Refuse("CAN'T EXPORT", $"This game can't be exported as it is: {problem}");
            return;
        }

        var code = SaveCode.Write(game, Runtime.Clock.LocalNow);
        if (!shelf.TryWriteExport(code, out var path, out var writeProblem))
        {
            Refuse("CAN'T EXPORT", $"The save file could not be written: {writeProblem}.");
            return;
        }

        Clipboard?.SetText(code);
        var leftOut = unknown.Count == 0 ? "" : $" Left out, as this game does not know {(unknown.Count == 1 ? "it" : "them")}: {string.Join(", ", unknown.Select(Ranges.Shown))}.";
        Say("EXPORTED", $"Saved as {path}. Its code is on the clipboard too, to paste anywhere.{leftOut}");
    }

    /// <summary>Offers the newest save file of the export folder for import.</summary>
    public void ImportNewestFile()
    {
        if (Need() is not { } shelf)
        {
            return;
        }

        if (shelf.NewestExport() is not { } path)
        {
            Refuse("NOTHING TO IMPORT", $"There is no save file in {shelf.ExportFolder}. Put one there (or drop it on the window), or copy a save code and press PASTE CODE.");
            return;
        }

        ImportFile(path);
    }

    /// <summary>Checks the save file at <paramref name="path"/> and, when it is one, asks whether to play it.</summary>
    public void ImportFile(string path)
    {
        if (Need() is not { } shelf)
        {
            return;
        }

        var name = Path.GetFileName(path);
        if (!shelf.TryReadFile(path, out var text, out var problem))
        {
            Refuse("CAN'T IMPORT", $"{name} can't be read: {problem}. Nothing was changed.");
            return;
        }

        Offer(text, name);
    }

    /// <summary>Checks the text on the clipboard and, when it is a save code, asks whether to play it.</summary>
    public void ImportFromClipboard()
    {
        if (Need() is null)
        {
            return;
        }

        Offer(Clipboard?.GetText() ?? "", "the clipboard");
    }

    /// <summary>Asks whether to start a new game; a yes keeps the game as it is as a backup.</summary>
    public void StartOver()
    {
        if (Need() is null)
        {
            return;
        }

        Ask("START OVER?", "Start a new game from the very beginning? Your game now is kept as a backup, listed in the settings.",
            () => Replace(new Dictionary<string, StoredValue>(), BackupKind.BeforeStartOver, "A new game! Your old one is kept as a backup in the settings."));
    }

    protected override void Start()
    {
        notice = Shelf?.TakeNotice();
        if (notice is not null)
        {
            Invoke(nameof(ShowNotice), ShowNotice, NoticeDelaySeconds);
        }
    }

    protected override void Update()
    {
        if (Shelf?.TakeImportRequest() is { } path)
        {
            ImportFile(path);
        }
    }

    private void ShowNotice()
    {
        if (notice is { } text)
        {
            PopUpManager.Instance.ShowToast(text, 3f);
            notice = null;
        }
    }

    private void Offer(string text, string source)
    {
        if (!SaveCode.TryRead(text, out var game, out var made, out var problem))
        {
            Refuse("CAN'T IMPORT", $"The save in {source} can't be imported. {problem} Nothing was changed.");
            return;
        }

        if (KeyCatalog.Problem(game, SaveLimits.Current()) is { } outOfRange)
        {
            Refuse("CAN'T IMPORT", $"The save in {source} can't be imported: {outOfRange} Nothing was changed.");
            return;
        }

        var summary = SaveSummary.Of(game);
        Ask("IMPORT?", $"Play the save in {source}, made {When(made)}: {summary.Words}? Your game now is kept as a backup.",
            () => Replace(game, BackupKind.BeforeImport, $"Now playing the save made {When(made)}."));
    }

    private void Replace(IReadOnlyDictionary<string, StoredValue> game, BackupKind keepAs, string afterwards)
    {
        var shelf = Need()!;
        var next = KeyCatalog.WithPreferences(game, Runtime.Store.Snapshot());
        if (!shelf.TryReplace(next, keepAs, afterwards, out var problem))
        {
            Refuse("NOTHING CHANGED", $"Your game could not be kept as a backup first, so nothing was changed: {problem}.");
            return;
        }

        Report($"{afterwards} The game as it was is kept as a backup ({SaveSummary.Why(keepAs).ToLowerInvariant()}).");
    }

    private ISaveShelf? Need()
    {
        if (Shelf is { } shelf)
        {
            return shelf;
        }

        Report("Saves can be kept, exported and imported only in the desktop game.");
        return null;
    }

    private void Ask(string title, string question, Action yes)
    {
        var wasShowing = GameManager.isPopUpShowing;
        GameManager.isPopUpShowing = true;
        var popUp = PopUpManager.Instance.GetPopUp(0).GetRequiredComponent<PopUp_YesNo>();
        popUp.ShowPopUp(true, title, question,
            () =>
            {
                GameManager.isPopUpShowing = wasShowing;
                yes();
            },
            () => GameManager.isPopUpShowing = wasShowing);
    }

    private void Refuse(string title, string message) => Say(title, message);

    private void Say(string title, string message)
    {
        Report(message);
        var wasShowing = GameManager.isPopUpShowing;
        GameManager.isPopUpShowing = true;
        PopUp_Notice.Show(title, message, () => GameManager.isPopUpShowing = wasShowing);
    }

    private void Report(string message)
    {
        Status = message;
        Log.Write("Saves: " + message);
        StatusChanged?.Invoke(message);
    }

    private string When(DateTime time) => SaveSummary.When(time, Runtime.Clock.LocalNow);
}
