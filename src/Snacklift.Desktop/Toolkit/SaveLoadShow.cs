/*
 * Connects a save and a load button to DataStore, using a ToolkitRecord as the object written.
 * Saving gathers the current counts from ButtonShow and AnimationShow and the tile's x position;
 * loading only displays the record and leaves those components as they are. Both outcomes go to
 * the result label, and successes also to the log.
 */
using System.Globalization;
using Snacklift.Engine.Diagnostics;
using Snacklift.Engine.Scene;
using Snacklift.Engine.UI;
using Snacklift.Toolkit.Data;

namespace Snacklift.Desktop.Toolkit;

/// <summary>
/// Saves the scene's counts as an enciphered object in the data folder and loads them back,
/// showing what was written or read (or why not).
/// </summary>
internal sealed class SaveLoadShow : Component
{
    /// <summary>The file's name, without ".dat".</summary>
    public const string FileName = "toolkit-demo";

    /// <summary>The short name the record's files carry.</summary>
    public const string RecordName = "ToolkitRecord";

    public Button btn_Save = null!;
    public Button btn_Load = null!;
    public Label text_Result = null!;
    public ButtonShow buttons = null!;
    public AnimationShow animations = null!;
    public Transform tile = null!;

    /// <summary>
    /// Registering here rather than in a click handler covers a load pressed before any save in
    /// this run.
    /// </summary>
    protected override void Awake() => DataStore.Register<ToolkitRecord>(RecordName);

    protected override void Start()
    {
        btn_Save.onClick.AddListener(Click_Save);
        btn_Load.onClick.AddListener(Click_Load);
    }

    private void Click_Save()
    {
        var record = new ToolkitRecord(buttons.Clicks, buttons.Downs, MathF.Round(tile.Position.X, 2), animations.Laps);
        if (DataStore.SaveWithEncrytion((object)record, FileName))
        {
            // Reads the size back from disk, so this path must match where DataStore puts the
            // file; FileInfo.Length throws if the file is not there.
            var bytes = new FileInfo(Path.Combine(DataStore.Settings.ApplicationDataFolder!, FileName + ".dat")).Length;
            text_Result.Text = string.Create(CultureInfo.InvariantCulture, $"Saved {Describe(record)} · {bytes} bytes enciphered");
            Log.Write($"Toolkit -> saved {record}");
        }
        else
        {
            text_Result.Text = "Not saved: see the log";
        }
    }

    private void Click_Load()
    {
        // The type test fails on null as well as on an object of another type, so both end in the
        // "Nothing loaded" message.
        if (DataStore.LoadWithEncrytion(FileName) is ToolkitRecord record)
        {
            text_Result.Text = $"Loaded {Describe(record)}";
            Log.Write($"Toolkit -> loaded {record}");
        }
        else
        {
            text_Result.Text = "Nothing loaded: see the log";
        }
    }

    /// <summary>
    /// The invariant culture keeps the decimal point whatever the system's language: 1.5 shows as
    /// "1.50".
    /// </summary>
    private static string Describe(ToolkitRecord record) => string.Create(CultureInfo.InvariantCulture,
        $"clicks {record.Clicks} · downs {record.Downs} · tile x {record.TileX:0.00} · laps {record.Laps}");
}
