using MyGame.Databases;
using MyGame.Ho.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Main.Strings;

namespace MyGame.Saga;

/// <summary>What every saga card shows: the scene's name and a picture of it.</summary>
public abstract class SagaCardBase : Component
{
    public LocaleLoader _hoSceneName = null!;
    public UiImage _preview = null!;

    protected HoScenesDb.SceneData _data = null!;
    protected SagaWindow? _window;

    public string ID => _data.Id;

    public HoScenesDb.SceneData Data => _data;

    public virtual void Init(HoScenesDb.SceneData data, SagaWindow? window)
    {
        _data = data;
        _window = window;
        _hoSceneName.Fill("str_sagascreen_scene_" + data.Id);
    }

    /// <summary>A scene whose pictures are still missing shows a plain frame and logs once.</summary>
    protected void SetPreview(string? path)
    {
        var exists = !string.IsNullOrEmpty(path) && Loop.Resources.Exists(path);
        if (!exists)
            Log.WarningOnce("saga-preview:" + ID + ":" + path, $"The scene '{ID}' has no card picture '{path}'; the card shows a plain frame.");
        _preview.Sprite = exists ? Loop.Pictures.LoadSprite(path!) : null;
        _preview.Color = exists ? ColorF.White : LevelWindowArt.PreviewMissing;
    }
}
