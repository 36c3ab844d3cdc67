namespace Zeph.Components;

/// <summary>Something a restart of the game must tear down: unsubscribe first, then release.</summary>
public interface IDependentComponent
{
    void PrepareClear();

    void Clear();
}
