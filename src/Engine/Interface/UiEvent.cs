namespace Zeph.Engine.Interface;

/// <summary>
/// A widget's event with two lists of listeners: those bound when the element was built (in its template or
/// scene), which stay for its whole life, and those added at run time, which <see cref="RemoveRunTimeListeners"/>
/// takes away. <see cref="Invoke"/> calls the bound ones, then the run-time ones, each in the order added.
/// </summary>
public sealed class UiEvent
{
    private readonly List<Action> _bound = [];
    private readonly List<Action> _runTime = [];

    public int BoundCount => _bound.Count;

    public int RunTimeCount => _runTime.Count;

    /// <summary>Binds a listener as part of building the element; it survives run-time removal.</summary>
    public void AddBound(Action listener) => _bound.Add(listener);

    public void Add(Action listener) => _runTime.Add(listener);

    /// <summary>Removes a run-time listener (the last one added, if added twice).</summary>
    public void Remove(Action listener)
    {
        var i = _runTime.LastIndexOf(listener);
        if (i >= 0)
            _runTime.RemoveAt(i);
    }

    public void RemoveRunTimeListeners() => _runTime.Clear();

    /// <summary>Calls every listener; ones added or removed meanwhile count from the next call.</summary>
    public void Invoke()
    {
        foreach (var listener in _bound.ToArray())
            listener();
        foreach (var listener in _runTime.ToArray())
            listener();
    }
}
