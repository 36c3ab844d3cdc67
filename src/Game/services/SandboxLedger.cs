/*
 * Keeps undelivered-to-conclusion purchases in a list that is loaded once, in the constructor, and
 * afterwards changed only by adding and removing. Each change alters the list first and then
 * rewrites the whole file from it, so the list stays right even when the disk refuses. Products
 * pass through plain entry objects on the way to JSON and back.
 */
using Zeph.Engine.Logging;
using Zeph.Engine.Persistence;
using Zeph.Engine.Serialization;
using Zeph.Engine.Time;

namespace Zeph.Main.Services;

/// <summary>
/// The sandbox store's own record of delivered purchases the game has not acknowledged, in a file of its own beside
/// the saves (as a platform store keeps them on its side), written at once on every change.
/// </summary>
public sealed class SandboxLedger
{
    public const string FileName = "sandbox-store.json";

    private readonly string? _path;
    private readonly IWallClock _clock;
    private readonly List<PurchasedProduct> _pending = [];

    /// <param name="folder">Null keeps the ledger in memory only.</param>
    public SandboxLedger(string? folder, IWallClock clock)
    {
        _path = folder is null ? null : Path.Combine(folder, FileName);
        _clock = clock;
        // The backup counts too, so a ledger with only its backup left is still read; a null
        // result starts the list empty.
        if (_path is not null && (File.Exists(_path) || File.Exists(SafeFileWriter.BackupPath(_path))))
            _pending.AddRange(SafeFileReader.Read(_path, Parse, _clock)?.Pending.Select(e => e.ToProduct()) ?? []);
    }

    /// <summary>
    /// The live list, not a copy: adding or removing a match during a foreach over it makes the
    /// loop throw.
    /// </summary>
    public IReadOnlyList<PurchasedProduct> Pending => _pending;

    public void Add(PurchasedProduct product)
    {
        _pending.Add(product);
        Write();
    }

    public bool Remove(string transactionId)
    {
        // An unknown or already removed id changes nothing, so the file is not rewritten.
        if (_pending.RemoveAll(p => p.TransactionId == transactionId) == 0)
            return false;
        Write();
        return true;
    }

    private void Write()
    {
        if (_path is null)
            return;
        var file = new LedgerFile { Pending = _pending.Select(Entry.From).ToList() };
        try
        {
            SafeFileWriter.Write(_path, FieldJson.ToJson(file));
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The sandbox store could not write '{_path}' ({e.Message}); its deliveries are kept until the game closes.");
        }
    }

    private static LedgerFile? Parse(byte[] bytes) =>
        FieldJson.TryFromJson<LedgerFile>(System.Text.Encoding.UTF8.GetString(bytes), out var file) ? file : null;

    public sealed class LedgerFile
    {
        public List<Entry> Pending = [];
    }

    /// <summary>
    /// A value added to the product must go through both conversions, or it is lost on reload.
    /// </summary>
    public sealed class Entry
    {
        public string ProductId = "";
        public string TransactionId = "";
        public decimal Price;
        public string CurrencyCode = "";

        public static Entry From(PurchasedProduct p) =>
            new() { ProductId = p.ProductId, TransactionId = p.TransactionId, Price = p.Price, CurrencyCode = p.CurrencyCode };

        public PurchasedProduct ToProduct() => new(ProductId, TransactionId, Price, CurrencyCode);
    }
}
