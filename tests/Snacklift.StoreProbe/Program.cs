using System.Globalization;
using System.Text;
using Snacklift.Engine.Storage;
using Snacklift.Storage;

// Modes (one line per event on standard output, flushed at once):
//   burst FOLDER   write bursts of keys forever; "batch SEQ key=burst ..." per committed batch,
//                  "checkpoint SEQ" before each checkpoint. Ends only when killed.
//   hold FOLDER    open, print "status Ready", keep the store open until standard input closes.
//   open FOLDER    open, print "status STATUS" and "message TEXT", close, exit.
if (args.Length != 2 || args[0] is not ("burst" or "hold" or "open"))
{
    Console.Error.WriteLine("usage: Snacklift.StoreProbe burst|hold|open FOLDER");
    return 2;
}

var (mode, folder) = (args[0], args[1]);
var options = new StoreOptions
{
    Folder = folder,
    ProductName = "Snacklift",
    Unattended = true,
    CommitIntervalSeconds = mode == "burst" ? 0.002 : 0.05,
    CheckpointEveryCommits = 8,
    Log = line => Console.Error.WriteLine(line),
};
using var result = SqliteKeyValueStore.Open(options);
Console.Out.WriteLine($"status {result.Status}");
if (result.Store is not { } store)
{
    Console.Out.WriteLine($"message {result.Message}");
    return 1;
}

using (store)
{
    switch (mode)
    {
        case "open":
            Console.Out.WriteLine($"message {result.Message}");
            return 0;
        case "hold":
            Console.In.ReadToEnd();
            return 0;
    }

    store.BatchCommitted += batch =>
    {
        var line = new StringBuilder("batch ").Append(batch.Sequence.ToString(CultureInfo.InvariantCulture));
        foreach (var (key, value) in batch.Entries)
            line.Append(' ').Append(key).Append('=').Append(BurstOf(value).ToString(CultureInfo.InvariantCulture));
        Console.Out.WriteLine(line.ToString());
    };
    store.CheckpointStarting += sequence => Console.Out.WriteLine($"checkpoint {sequence}");

    // Carry on from the last saved burst so values only grow across runs.
    for (var burst = store.GetInt("n0") + 1; ; burst++)
    {
        for (var i = 0; i < 40; i++)
            store.SetInt($"n{i}", burst);
        for (var i = 0; i < 16; i++)
            store.SetString($"t{i}", TextOf(burst, i));
        store.SetString($"g{burst}", TextOf(burst, 0)); // a new key: the file grows, so checkpoints have pages to copy
        store.SetFloat("f", burst);
        store.EndFrame();
        Thread.Sleep(1);
    }
}

// A text value that names its burst and is long enough to make checkpoints take a while.
static string TextOf(int burst, int index) =>
    burst.ToString(CultureInfo.InvariantCulture) + ":" + new string((char)('a' + index), 12_000);

static int BurstOf(StoredValue value) => value.Kind switch
{
    StoredValueKind.Integer => value.Integer,
    StoredValueKind.Float => (int)value.Float,
    _ => int.Parse(value.Text!.AsSpan(0, value.Text!.IndexOf(':')), CultureInfo.InvariantCulture),
};
