/*
 * Drives the saves page as a player would, pressing buttons and reading popups, and checks what
 * reaches the shelf. HudRig runs the real interface on a stepped clock, while FakeShelf stands in
 * for both the save files and the clipboard. A typical path is to open the page, press an action,
 * read the question with Asked, answer it, then look at Replaced for the new content and Kept for
 * the game as it was before. The constructor gives each test a veteran's game with 5 money and a
 * volume of 0.4, figures that many assertions rely on.
 */
using Snacklift.Engine.Storage;
using Snacklift.Engine.UI;
using Snacklift.Game.Content.Ui;
using Snacklift.Game.Content.Ui.Popups;
using Snacklift.Game.Data;
using Snacklift.Game.Platform;
using Snacklift.Game.Saves;
using Snacklift.Game.Tests.Ui;
using Snacklift.Game.Ui.Menus;
using Snacklift.Game.Ui.Popups;

namespace Snacklift.Game.Tests.Saves;

/// <summary>
/// The settings' saves page and what it does with the whole save: every replacement asked first,
/// the game kept before it and this computer's preferences kept through it; anything refused
/// says why and changes nothing.
/// </summary>
public sealed class SaveKeeperTests
{
    private static readonly DateTime Earlier = new(2025, 12, 30, 9, 30, 0, DateTimeKind.Local);

    private readonly HudRig rig;
    private readonly FakeShelf shelf;

    public SaveKeeperTests()
    {
        // The shelf needs the runtime's store, which is available once the rig has begun to start,
        // so it is made inside the callback and carried out through this variable. Registering it
        // there puts both services in place before the interface starts. The volume is the
        // preference that later tests expect to survive each replacement.
        FakeShelf? made = null;
        rig = HudRig.Start(before: () =>
        {
            HudRig.Veteran();
            DataManager.IncreaseMoneyCurrency(5);
            GameRuntime.Current.Store.SetFloat(OwnKeys.Volume, 0.4f);
            made = new FakeShelf(GameRuntime.Current.Store);
            GameRuntime.Current.Services.Set<ISaveShelf>(made);
            GameRuntime.Current.Services.Set<IClipboard>(made);
        });
        shelf = made!;
    }

    private IKeyValueStore Store => rig.World.Store;

    /// <summary>
    /// A frame runs after each press so that the settings, and then the saves page, are up before
    /// the next lookup. The search for the tab button finds active objects only and throws when
    /// there is none.
    /// </summary>
    private Panel_Saves OpenSaves()
    {
        HudRig.Press(rig.Hud.InGame.btn_Setting);
        rig.Run(GameWorld.Frame);
        HudRig.Press(Button(HudNames.SettingSavesTab));
        rig.Run(GameWorld.Frame);
        return rig.World.Runtime.FindObjectOfType<Panel_Saves>()!;
    }

    /// <summary>
    /// Throws with the button's name, so a popup that failed to open shows up as a clear test
    /// failure and not as a null reference.
    /// </summary>
    private Button Button(string name) =>
        UiLookup.FindActive(rig.World.Runtime, name)?.GetComponent<Button>() ?? throw new Xunit.Sdk.XunitException($"No {name} on screen.");

    /// <summary>Presses a popup's answer and lets its closing animation end.</summary>
    private void Answer(string button)
    {
        rig.Run(1);
        HudRig.Press(Button(button));
        rig.Run(1);
    }

    private string Asked() => rig.World.Runtime.FindObjectOfType<PopUp_YesNo>()!.text_Des.Text;

    private string Said() => rig.World.Runtime.FindObjectOfType<PopUp_Notice>()!.text_Des.Text;

    /// <summary>
    /// Names run b0, b1 and so on from the current count. All share one time, so the name is what
    /// keeps two backups of the same kind apart when the shelf looks one up by equality.
    /// </summary>
    private void AddBackup(BackupKind kind, params (string Key, StoredValue Value)[] values) =>
        shelf.Backups.Add((new StoreBackup($"b{shelf.Backups.Count}", Earlier, kind), values.ToDictionary(v => v.Key, v => v.Value)));

    [Fact]
    public void A_backup_is_listed_with_its_money_and_food_and_restored_only_after_a_yes_keeping_the_game_and_the_preferences()
    {
        AddBackup(BackupKind.Hourly, ("money_currency", StoredValue.Of("1500")), ("brawnkid_currentweight", StoredValue.Of(2)), ("player_name", StoredValue.Of("Kim")));
        var page = OpenSaves();
        var row = page.cbtn_Backups[0];
        var food = DataManager.GetWeighData(2).weightName;
        Assert.Equal(("30 Dec 2025 09:30", "Hourly", "1.5k", food), (row.text_When.Text, row.text_Why.Text, row.text_Money.Text, row.text_Food.Text));
        // One backup was added, so the second row of the list has to stay hidden.
        Assert.False(page.cbtn_Backups[1].GameObject.ActiveSelf);

        HudRig.Press(row.btn_Restore);
        Assert.Equal($"Go back to the game of 30 Dec 2025 09:30: money 1.5k, food {food}? Your game now is kept as a backup.", Asked());
        Answer(PopUpNames.No);
        Assert.Empty(shelf.Replaced);
        // After a No the money is still the 5 from the constructor, not the backup's 1500.
        Assert.Equal("5", Store.GetString("money_currency"));

        HudRig.Press(row.btn_Restore);
        Answer(PopUpNames.Yes);

        var (next, keptAs, _) = Assert.Single(shelf.Replaced);
        Assert.Equal(BackupKind.BeforeRestore, keptAs);
        // The kept copy still has 5 money, which shows that the snapshot was taken before the
        // store was overwritten.
        Assert.Equal("5", Assert.Single(shelf.Kept)["money_currency"].Text);
        // The backup's three keys and the volume are all that remain. The veteran's other keys,
        // such as tutorial_game_complete, must not leak into the restored game.
        Assert.Equal(["brawnkid_currentweight", "money_currency", "player_name", OwnKeys.Volume], next.Keys.Order(StringComparer.Ordinal));
        Assert.Equal(0.4f, next[OwnKeys.Volume].Float);
    }

    [Fact]
    public void Starting_over_asks_first_then_leaves_nothing_of_the_game_but_keeps_it_as_a_backup()
    {
        var page = OpenSaves();
        HudRig.Press(page.btn_StartOver);
        Answer(PopUpNames.No);
        Assert.Empty(shelf.Replaced);

        HudRig.Press(page.btn_StartOver);
        Answer(PopUpNames.Yes);

        var (next, keptAs, _) = Assert.Single(shelf.Replaced);
        Assert.Equal(BackupKind.BeforeStartOver, keptAs);
        // Starting over is a replacement by an empty game, so the preference is the one key left,
        // while the copy kept before it still has the finished tutorial.
        Assert.Equal([OwnKeys.Volume], next.Keys);
        Assert.True(Assert.Single(shelf.Kept).ContainsKey("tutorial_game_complete"));
    }

    [Fact]
    public void An_export_pasted_back_offers_the_same_game_and_puts_it_in_place()
    {
        var page = OpenSaves();
        // Taken while the money is 5. The game gains 1000 after the export, so the kept backup
        // must show 1005 and the imported game 5 again, which proves that the import took the
        // code's values and not the current ones.
        var before = KeyCatalog.GameOf(Store.Snapshot());

        HudRig.Press(page.btn_Export);
        var path = Assert.Single(shelf.Files.Keys);
        // The file and the clipboard get the same code, and the file ends with a line break
        // besides. The notice has to be closed before pasting can ask its question.
        Assert.Equal(shelf.Clipboard + "\n", shelf.Files[path]);
        Assert.Equal($"Saved as {path}. Its code is on the clipboard too, to paste anywhere.", Said());
        Assert.Equal(Said(), page.text_Status.Text);
        Answer(PopUpNames.Ok);

        DataManager.IncreaseMoneyCurrency(1000);
        HudRig.Press(page.btn_PasteCode);
        Assert.Contains("Play the save in the clipboard, made today", Asked(), StringComparison.Ordinal);
        Answer(PopUpNames.Yes);

        var (next, keptAs, _) = Assert.Single(shelf.Replaced);
        Assert.Equal(BackupKind.BeforeImport, keptAs);
        Assert.Equal("1005", shelf.Kept[0]["money_currency"].Text);
        Assert.Equal(before.Keys.Append(OwnKeys.Volume).Order(StringComparer.Ordinal), next.Keys.Order(StringComparer.Ordinal));
        Assert.All(before, pair => Assert.True(pair.Value.IsSameAs(next[pair.Key]), pair.Key));
    }

    [Fact]
    public void A_key_this_game_does_not_know_stays_out_of_an_export_and_the_player_is_told()
    {
        // An unknown key would make the whole code unacceptable on import, so the export drops it,
        // names it to the player and still carries the rest.
        Store.SetInt("mod_rocket_boots", 1);
        var page = OpenSaves();

        HudRig.Press(page.btn_Export);

        Assert.EndsWith("Left out, as this game does not know it: mod_rocket_boots.", Said(), StringComparison.Ordinal);
        Assert.True(SaveCode.TryRead(shelf.Clipboard, out var exported, out _, out _));
        Assert.False(exported.ContainsKey("mod_rocket_boots"));
        Assert.True(exported.ContainsKey("money_currency"));
    }

    [Theory]
    [InlineData("PASTE", "not a code at all", "The save in the clipboard can't be imported. It is not a Snacklift save code. Nothing was changed.")]
    [InlineData("FILE", "SNACKLIFT-SAVE-1:AAAA:0123456789ABCDEF", "The save in save-1.txt can't be imported. Its checksum does not match: the code was changed or cut short. Nothing was changed.")]
    [InlineData("RANGE", "", "The save in the clipboard can't be imported: brawnkid_currentweight is 99, outside the weight table of 28 rows (0 to 27). Nothing was changed.")]
    public void An_import_that_is_not_a_good_save_is_refused_with_why_and_changes_nothing(string how, string text, string said)
    {
        var page = OpenSaves();
        var before = Store.Snapshot();
        // Built here because an attribute can hold constants only. The code is whole and its
        // checksum matches, so the refusal can come only from the value: 99 in a table of 28 rows.
        if (how == "RANGE")
        {
            text = SaveCode.Write(new Dictionary<string, StoredValue> { ["brawnkid_currentweight"] = StoredValue.Of(99) }, Earlier);
        }

        if (how == "FILE")
        {
            // The page imports the newest file in the export folder, and this is the only one
            // there. The message gives its name without the folder.
            shelf.Files[shelf.ExportFolder + "/save-1.txt"] = text;
            HudRig.Press(page.btn_ImportFile);
        }
        else
        {
            shelf.Clipboard = text;
            HudRig.Press(page.btn_PasteCode);
        }

        Assert.Equal(said, Said());
        // A bad save is refused before the question is asked, so the player is never offered
        // something that cannot be put in place.
        Assert.Null(rig.World.Runtime.FindObjectOfType<PopUp_YesNo>());
        Assert.Empty(shelf.Replaced);
        Assert.Equal(before.Keys.Order(StringComparer.Ordinal), Store.Snapshot().Keys.Order(StringComparer.Ordinal));
    }

    [Fact]
    public void When_the_game_cannot_be_kept_first_nothing_is_replaced_and_the_player_is_told()
    {
        var page = OpenSaves();
        // FakeShelf.TryReplace returns this reason before it takes a snapshot or touches the
        // store, so both Replaced and the game stay as they were.
        shelf.KeepFails = "the disk is full";
        HudRig.Press(page.btn_StartOver);
        Answer(PopUpNames.Yes);

        Assert.Empty(shelf.Replaced);
        Assert.Equal("Your game could not be kept as a backup first, so nothing was changed: the disk is full.", Said());
        Assert.True(Store.HasKey("tutorial_game_complete"));
    }

    [Fact]
    public void A_file_named_at_start_or_dropped_on_the_window_is_checked_and_asked_about_while_playing()
    {
        var code = SaveCode.Write(new Dictionary<string, StoredValue> { ["money_currency"] = StoredValue.Of("77") }, Earlier);
        shelf.Files["/home/kim/friend.txt"] = code;
        // The saves page is never opened here. The running game takes the waiting path from the
        // queue within one frame, and taking it removes it, so the same file is not asked about
        // twice.
        shelf.ImportRequests.Enqueue("/home/kim/friend.txt");

        rig.Run(GameWorld.Frame);

        // The code holds money and no weight key, yet the question still names a food, so a
        // missing value must not break the summary.
        Assert.Equal("Play the save in friend.txt, made 30 Dec 2025 09:30: money 77, food Apple? Your game now is kept as a backup.", Asked());
        Answer(PopUpNames.Yes);
        Assert.Equal("77", Assert.Single(shelf.Replaced).Next["money_currency"].Text);
    }
}
