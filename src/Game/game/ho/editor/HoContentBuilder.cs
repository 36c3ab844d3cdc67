using MyGame.Databases;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Serialization;

namespace MyGame.Ho.Editor;

/// <summary>
/// The scene editor's model: turns a scene's settings asset into editable objects (a group per hidden object with a
/// child per placement, the quest object, the overlap pieces) and writes them back. It reads and writes the file
/// itself, the placements' one source of truth, so a layout saved here survives the art tools' refresh.
/// </summary>
public sealed class HoContentBuilder : Component
{
    public const string QuestItemName = "quest item";

    public SceneObject? ObjectsContainer;
    public SceneObject? OverlapsContainer;
    public string SceneName = "";

    /// <summary>The folder holding "{scene}Settings.json".</summary>
    public string SettingsDirectory = "";

    /// <summary>The scene's three background pictures from the catalogue; null when unset.</summary>
    public string? Back, BackLeft, BackRight;

    private HoSettings? _settings;
    private string? _text;

    public HoSettings? Settings => _settings;

    public string SettingsFile => Path.Combine(SettingsDirectory, HoSettings.PathFor(SceneName) + ".json");

    /// <summary>Reads the asset again from its file; false (logged) when it is missing or unreadable.</summary>
    public bool Load()
    {
        _settings = null;
        _text = null;
        try
        {
            _text = File.ReadAllText(SettingsFile);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The scene editor could not read {SettingsFile}: {e.Message}");
            return false;
        }
        if (!FieldJson.TryFromJson<HoSettings>(_text, out var settings))
        {
            Log.Error($"The scene editor could not read {SettingsFile}: it is not a settings asset.");
            return false;
        }
        _settings = settings;
        return true;
    }

    public void Clear()
    {
        foreach (var container in new[] { ObjectsContainer, OverlapsContainer })
            foreach (var child in container?.Children.ToList() ?? [])
                Loop.DestroyNow(child);
    }

    public bool LoadToScene(HoScenesDb? catalogue = null)
    {
        if (!Load())
            return false;
        Clear();
        var scene = catalogue?.Scenes.FirstOrDefault(s => s.Id == SceneName);
        (Back, BackLeft, BackRight) = (scene?.Back, scene?.BackLeft, scene?.BackRight);
        foreach (var item in _settings!.Items)
        {
            var group = AddGroup(item.Id);
            group.Get<HoItemGroup>()!.Fill(item.OverridedItems);
        }
        var quest = new SceneObject(_settings.QuestItem.OverridedId is { Length: > 0 } questId ? questId : QuestItemName, Objects);
        quest.Add<HoItemData>().Fill(_settings.QuestItem);
        foreach (var overlap in _settings.Overlaps)
            AddOverlap(overlap.Id).Get<HoOverlapPiece>()!.Fill(overlap);
        return true;
    }

    /// <summary>The edited objects over the loaded asset (first items and presets as they were), without writing.</summary>
    public HoSettings LoadToAsset()
    {
        var settings = _settings ?? new HoSettings();
        var result = new HoSettings { FirstItems = settings.FirstItems, Presets = settings.Presets, QuestItem = settings.QuestItem };
        foreach (var child in Objects.Children.Where(c => c.IsAlive))
        {
            if (child.Get<HoItemGroup>() is { } group)
                result.Items.Add(new HoSettings.ItemData { Id = child.Name, OverridedItems = group.LoadToAsset() });
            else if (child.Get<HoItemData>() is { } quest)
                result.QuestItem = quest.LoadToAsset();
        }
        foreach (var child in Overlaps.Children.Where(c => c.IsAlive))
            if (child.Get<HoOverlapPiece>() is { } piece)
                result.Overlaps.Add(piece.LoadToAsset());
        return result;
    }

    /// <summary>Writes the edited layout to the settings file (through a temporary file, so a failed write leaves
    /// the old one whole); false (logged) when it could not.</summary>
    public bool Save()
    {
        var text = SettingsAssetText.Write(LoadToAsset(), _text);
        var temporary = SettingsFile + ".tmp";
        try
        {
            File.WriteAllText(temporary, text);
            File.Move(temporary, SettingsFile, overwrite: true);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Error($"The scene editor could not write {SettingsFile}: {e.Message}");
            return false;
        }
        _text = text;
        Log.Info($"The scene editor saved {SettingsFile}.");
        return true;
    }

    public SceneObject AddGroup(string id = "object")
    {
        var group = new SceneObject(id, Objects);
        group.Add<HoItemGroup>();
        return group;
    }

    public SceneObject AddOverlap(string id = "overlap")
    {
        var piece = new SceneObject(id, Overlaps);
        piece.Add<HoOverlapPiece>();
        return piece;
    }

    private SceneObject Objects => ObjectsContainer ??= new SceneObject("Objects", Owner);

    private SceneObject Overlaps => OverlapsContainer ??= new SceneObject("Overlaps", Owner);
}
