using MyGame.Databases;

namespace MyGame.Saga;

/// <summary>A closed ordinary scene: its name and its closed picture.</summary>
public sealed class SagaCardLockedSimple : SagaCardBase
{
    public override void Init(HoScenesDb.SceneData data, SagaWindow? window)
    {
        base.Init(data, window);
        SetPreview(string.IsNullOrEmpty(data.PreviewLocked) ? data.Preview : data.PreviewLocked);
    }
}
