namespace Zeph.Engine.Rendering;

/// <summary>Back to front: world sprites by drawing layer, then order in the layer, then creation; then interface
/// pictures by canvas order, canvas and place in the canvas. The last keys are unique, so the order never depends
/// on the sort algorithm.</summary>
public sealed class SpriteOrder : IComparer<SpriteDrawCommand>
{
    public static readonly SpriteOrder Instance = new();

    public int Compare(SpriteDrawCommand? a, SpriteDrawCommand? b)
    {
        if (ReferenceEquals(a, b))
            return 0;
        if (a is null)
            return -1;
        if (b is null)
            return 1;
        if (a.Interface is { } ua)
            return b.Interface is { } ub ? CompareInterface(ua, ub) : 1;
        if (b.Interface is not null)
            return -1;
        var c = a.LayerIndex.CompareTo(b.LayerIndex);
        if (c != 0)
            return c;
        c = a.OrderInLayer.CompareTo(b.OrderInLayer);
        return c != 0 ? c : a.CreationIndex.CompareTo(b.CreationIndex);
    }

    private static int CompareInterface(InterfaceDraw a, InterfaceDraw b)
    {
        var c = a.CanvasOrder.CompareTo(b.CanvasOrder);
        if (c != 0)
            return c;
        c = a.CanvasIndex.CompareTo(b.CanvasIndex);
        return c != 0 ? c : a.Sequence.CompareTo(b.Sequence);
    }
}
