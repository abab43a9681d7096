using Newtonsoft.Json;

namespace Brawlvane.Services.Store;

/// <summary>
/// The purchases made on this machine, kept in one file outside the wiped save folder. Each change is on disk before
/// the call returns, so a purchase that was confirmed to the player survives a crash.
/// </summary>
public sealed class PurchaseLedger(string file)
{
    private readonly List<Entry> entries = Read(file);

    public sealed record Entry(Purchase Purchase, bool Granted);

    public IReadOnlyList<Entry> Entries => entries;

    public void Add(Purchase purchase)
    {
        entries.Add(new(purchase, Granted: false));
        Write();
    }

    /// <returns>False when no purchase has that id.</returns>
    public bool MarkGranted(string transactionId)
    {
        var index = entries.FindIndex(entry => entry.Purchase.TransactionId == transactionId);
        if (index < 0)
            return false;
        if (!entries[index].Granted)
        {
            entries[index] = entries[index] with { Granted = true };
            Write();
        }
        return true;
    }

    private void Write()
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        var temporary = file + ".new";
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write))
        {
            using var writer = new StreamWriter(stream);
            writer.Write(JsonConvert.SerializeObject(entries, Formatting.Indented));
            writer.Flush();
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, file, overwrite: true);
    }

    /// <summary>An unreadable ledger is an error rather than an empty one, which would lose purchases on the next write.</summary>
    private static List<Entry> Read(string file) =>
        File.Exists(file)
            ? JsonConvert.DeserializeObject<List<Entry>>(File.ReadAllText(file))
                ?? throw new InvalidDataException($"{file} holds no purchases.")
            : [];
}
