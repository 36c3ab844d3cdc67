using Zeph.Main;

namespace Zeph.Components;

/// <summary>
/// A component whose State record is stored as JSON under <see cref="ComponentName"/>. It takes part in every
/// global save between <see cref="Initialize"/> and <see cref="PrepareClear"/>.
/// </summary>
public abstract class SaveComponent<T> : IDependentComponent where T : class
{
    private GameCore? _subscribedTo;

    /// <summary>The live State; null until <see cref="Load"/> (or <see cref="Initialize"/>) has run.</summary>
    public T State { get; protected set; } = null!;

    /// <summary>The preference key.</summary>
    public abstract string ComponentName { get; }

    /// <summary>Whether the component is written by global saves now.</summary>
    public bool IsSubscribedToSaves => _subscribedTo is not null;

    /// <summary>Reads the stored State, or starts from the default one when there is none (or it is damaged).</summary>
    public void Load() => State = SaveDB.Load<T>(ComponentName) ?? CreateDefaultState();

    /// <summary>Writes the State into the store; <paramref name="isWriteToDB"/> also flushes the whole store.</summary>
    public void Save(bool isWriteToDB)
    {
        PrepareForSave();
        SaveDB.Save(ComponentName, State);
        if (isWriteToDB)
            SaveDB.WriteToDB();
    }

    /// <summary>The handler of the root's global save: writes without flushing.</summary>
    public void OnSave()
    {
        PrepareForSave();
        SaveDB.Save(ComponentName, State);
    }

    /// <summary>Replaces the State with the default one; nothing is written.</summary>
    public void Reset() => State = CreateDefaultState();

    /// <summary>Joins global saves, then loads the stored State.</summary>
    public virtual void Initialize()
    {
        var core = GameCore.Instance;
        if (core is not null && _subscribedTo is null)
        {
            core.OnSave += OnSave;
            _subscribedTo = core;
        }
        Load();
    }

    /// <summary>Leaves global saves, then drops the component's own subscriptions.</summary>
    public virtual void PrepareClear()
    {
        if (_subscribedTo is not null)
        {
            _subscribedTo.OnSave -= OnSave;
            _subscribedTo = null;
        }
        PrepareClearComponent();
    }

    public virtual void Clear() => ClearComponent();

    protected abstract T CreateDefaultState();

    /// <summary>Runs before every write, so the State can be brought up to date from live data.</summary>
    protected virtual void PrepareForSave()
    {
    }

    protected virtual void PrepareClearComponent()
    {
    }

    protected virtual void ClearComponent()
    {
    }
}
