using Zeph.Engine.Logging;

namespace MyGame.Debug.Tools;

/// <summary>
/// The entries of the log console, oldest first: a message equal to the last one raises its count instead of
/// adding a line, and beyond the cap the oldest entries go. It also keeps which types are listed and whether
/// repeats are collapsed, and numbers the rows the console shows: one per entry when collapsed, one per repetition
/// otherwise (so a message logged a million times costs one entry, not a million).
/// </summary>
public sealed class ConsoleLog
{
    public const int DefaultMaxCount = 1000;

    private static readonly LogKind[] Kinds = Enum.GetValues<LogKind>();

    private readonly List<ConsoleEntry> _entries = [];
    private readonly bool[] _shown = Kinds.Select(_ => true).ToArray();
    private readonly List<int> _rowEntries = [];
    private readonly List<long> _rowEnds = [];
    private bool _collapsed;
    private bool _rowsStale = true;

    /// <summary>Whether the cap applies. On by default, so a long session never grows the list without end.</summary>
    public bool RestrictCount { get; set; } = true;

    public int MaxCount { get; set; } = DefaultMaxCount;

    public IReadOnlyList<ConsoleEntry> Entries => _entries;

    /// <summary>Grows whenever the rows change, so a view knows when to redraw.</summary>
    public int Version { get; private set; }

    public bool IsCollapsed
    {
        get => _collapsed;
        set
        {
            if (_collapsed == value)
                return;
            _collapsed = value;
            Changed();
        }
    }

    public bool IsShown(LogKind kind) => _shown[(int)kind];

    public void SetShown(LogKind kind, bool shown)
    {
        if (_shown[(int)kind] == shown)
            return;
        _shown[(int)kind] = shown;
        Changed();
    }

    public int CountOf(LogKind kind) => _entries.Where(e => e.Type == kind).Sum(e => e.Count);

    public void Add(LogKind kind, string message, string stackTrace)
    {
        if (_entries.Count > 0 && _entries[^1].IsSameAs(kind, message, stackTrace))
            _entries[^1].Count++;
        else
        {
            _entries.Add(new ConsoleEntry(kind, message, stackTrace));
            if (RestrictCount && _entries.Count > Math.Max(1, MaxCount))
                _entries.RemoveRange(0, _entries.Count - Math.Max(1, MaxCount));
        }
        Changed();
    }

    public void Clear()
    {
        _entries.Clear();
        Changed();
    }

    /// <summary>Rows of the listed types.</summary>
    public long RowCount
    {
        get
        {
            Refresh();
            return _rowEnds.Count == 0 ? 0 : _rowEnds[^1];
        }
    }

    /// <summary>The entry a row shows.</summary>
    public ConsoleEntry RowAt(long row) => RowAt(row, out _);

    /// <summary>The entry a row shows and which of its repetitions the row is (0 when collapsed).</summary>
    public ConsoleEntry RowAt(long row, out long repetition)
    {
        Refresh();
        var i = _rowEnds.BinarySearch(row + 1);
        if (i < 0)
            i = ~i;
        var entry = _entries[_rowEntries[i]];
        repetition = _collapsed ? 0 : row - (_rowEnds[i] - entry.Count);
        return entry;
    }

    private void Changed()
    {
        _rowsStale = true;
        Version++;
    }

    private void Refresh()
    {
        if (!_rowsStale)
            return;
        _rowsStale = false;
        _rowEntries.Clear();
        _rowEnds.Clear();
        long end = 0;
        for (var i = 0; i < _entries.Count; i++)
        {
            var entry = _entries[i];
            if (!IsShown(entry.Type))
                continue;
            end += _collapsed ? 1 : entry.Count;
            _rowEntries.Add(i);
            _rowEnds.Add(end);
        }
    }
}
