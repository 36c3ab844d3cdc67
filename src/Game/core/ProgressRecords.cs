namespace Zeph.Main;

/// <summary>
/// Keeps a stored list of progress records in step with its catalogue: content updates may add or reorder entries
/// after a save was made, so records are matched by id, never by position.
/// </summary>
public static class ProgressRecords
{
    /// <summary>Reorders <paramref name="records"/> to catalogue order, makes a record for every catalogue id that
    /// has none, drops repeated ids (the first is kept) and keeps records the catalogue no longer names at the end,
    /// so no progress is thrown away. True when anything changed.</summary>
    public static bool Reconcile<T>(List<T> records, IEnumerable<string> catalogueIds, Func<T, string> idOf, Func<string, T> create)
        where T : class
    {
        var byId = new Dictionary<string, T>(StringComparer.Ordinal);
        foreach (var record in records)
        {
            if (record is not null)
                byId.TryAdd(idOf(record) ?? "", record);
        }
        var ordered = new List<T>(records.Count);
        var placed = new HashSet<string>(StringComparer.Ordinal);
        foreach (var id in catalogueIds)
        {
            if (!placed.Add(id))
                continue;
            ordered.Add(byId.TryGetValue(id, out var found) ? found : create(id));
        }
        foreach (var record in records)
        {
            if (record is not null && placed.Add(idOf(record) ?? ""))
                ordered.Add(record);
        }
        var changed = ordered.Count != records.Count || ordered.Where((r, i) => !ReferenceEquals(r, records[i])).Any();
        if (changed)
        {
            records.Clear();
            records.AddRange(ordered);
        }
        return changed;
    }
}
