/*
 * Keeps bound and run-time listeners in separate lists, so clearing the run-time ones cannot touch
 * the bound ones.
 */
namespace Zeph.Engine.Interface;

/// <summary>A <see cref="UiEvent"/> that passes a value: bound and run-time listeners, bound first.</summary>
public sealed class UiEvent<T>
{
    private readonly List<Action<T>> _bound = [];
    private readonly List<Action<T>> _runTime = [];

    public int BoundCount => _bound.Count;

    public int RunTimeCount => _runTime.Count;

    public void AddBound(Action<T> listener) => _bound.Add(listener);

    public void Add(Action<T> listener) => _runTime.Add(listener);

    public void Remove(Action<T> listener)
    {
        var i = _runTime.LastIndexOf(listener);
        if (i >= 0)
            _runTime.RemoveAt(i);
    }

    public void RemoveRunTimeListeners() => _runTime.Clear();

    public void Invoke(T value)
    {
        // Walks a copy, because changing a list during its own enumeration throws.
        foreach (var listener in _bound.ToArray())
            listener(value);
        // Copied only after the bound listeners ran, so run-time listeners they add are called in
        // this pass.
        foreach (var listener in _runTime.ToArray())
            listener(value);
    }
}
