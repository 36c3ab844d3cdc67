using MyGame.Databases;
using Zeph.Engine.Core;

namespace MyGame.Ho.Editor;

/// <summary>One hidden object in the scene editor: its children are the object's placements.</summary>
public sealed class HoItemGroup : Component
{
    /// <summary>A new placement child, appended after the others.</summary>
    public SceneObject AddObject()
    {
        var number = Owner.Children.Count(c => c.IsAlive) + 1;
        var child = new SceneObject(HoItemData.ObjectName(Owner.Name, number), Owner);
        child.Add<HoItemData>();
        return child;
    }

    public void Fill(IReadOnlyList<HoSettings.OverridedItemData> placements)
    {
        for (var i = 0; i < placements.Count; i++)
        {
            var child = new SceneObject(HoItemData.ObjectName(placements[i].OverridedId, i + 1), Owner);
            var data = child.Add<HoItemData>();
            data.Fill(placements[i]);
            data.LoadedIndex = i;
        }
    }

    /// <summary>The placements in their loaded order whatever the children's order now, with added ones after:
    /// presets and players' saves refer to placements by index, so a saved layout never renumbers them.</summary>
    public List<HoItemData> InSavedOrder() =>
        Owner.Children.Where(c => c.IsAlive).Select(c => c.Get<HoItemData>()).OfType<HoItemData>()
            .Select((d, order) => (d, order))
            .OrderBy(p => p.d.LoadedIndex < 0 ? 1 : 0).ThenBy(p => p.d.LoadedIndex < 0 ? p.order : p.d.LoadedIndex)
            .Select(p => p.d).ToList();

    public List<HoSettings.OverridedItemData> LoadToAsset() => InSavedOrder().Select(d => d.LoadToAsset()).ToList();
}
