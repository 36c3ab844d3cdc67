using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace MyGame.Saga;

/// <summary>One star of a star row: the full star, or the empty star with its golden part filled from the left.</summary>
public sealed class StarView : Component
{
    public UiImage _iconStar = null!;
    public SceneObject _notFullStar = null!;
    public SceneObject _fullStar = null!;

    private Data? _info;

    public sealed class Data
    {
        public bool IsFull;

        /// <summary>0 to 1; below 0 shows as empty.</summary>
        public float FillValue;
    }

    public Data? Info => _info;

    public void Initialize(Data data)
    {
        _info = data;
        _fullStar.SetActive(data.IsFull);
        _notFullStar.SetActive(!data.IsFull);
        _iconStar.FillAmount = data.IsFull ? 1 : Math.Clamp(float.IsNaN(data.FillValue) ? 0 : data.FillValue, 0, 1);
    }
}
