/*
 * Puts the stored inventory behind IItemsController: calls go to one private ItemsModel, and a
 * change the model accepts is announced through OnItemChanged. Init loads the stored state, so it
 * comes before reads and changes.
 */
using Zeph.Common;
using Zeph.Engine.Core;

namespace MyGame.Items;

/// <summary>Owns the inventory. It has no start step: nothing it does waits on other components.</summary>
public sealed class ItemsController : IItemsController
{
    private readonly ItemsModel _model = new();

    public event Action<string>? OnItemChanged;

    public IReadOnlyList<ItemData> Items => _model.Items;

    public void Init() => _model.Init();

    public void PrepareClear() => _model.PrepareClear();

    public void Clear() => _model.Clear();

    public bool UpdateItem(string id, int delta)
    {
        if (!_model.UpdateItem(id, delta))
            return false;
        // Runs after the model has changed and saved, so a handler reading the count sees the new
        // one. HasCurrent is tested first so that Current is not read without a loop.
        SafeRaise.Raise(OnItemChanged, id, EngineLoop.HasCurrent && EngineLoop.Current.RethrowExceptions);
        return true;
    }

    public int GetItemCount(string id) => _model.GetItemCount(id);
}
