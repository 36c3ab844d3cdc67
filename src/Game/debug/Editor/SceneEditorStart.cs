using System.Numerics;
using MyGame.Databases;
using MyGame.Ho.Editor;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Rendering;
using Zeph.Engine.Scenes;
using Zeph.Engine.Text;
using Zeph.Main.Loading;

namespace MyGame.Debug.Editor;

/// <summary>
/// <c>--start edit:SCENE</c>: the scene editor over a search scene's pictures, every placement, the quest object and
/// the overlaps drawn as a level draws them. It reads and writes resources/SCENESettings.json of the source tree when
/// the game runs from one (else the copy beside the program).
/// </summary>
public static class SceneEditorStart
{
    public const string StartName = "edit";
    public const string SceneName = "SceneEditor";

    public static void Register() => DevelopmentStarts.Register(StartName, Open);

    public static void Open(EngineLoop loop, string? argument)
    {
        var sceneId = string.IsNullOrWhiteSpace(argument) ? "kitchen" : argument;
        var catalogue = loop.Resources.Load<HoScenesDb>(DatabaseController.HoScenesPath);
        var known = (catalogue?.Scenes ?? []).Select(s => s.Id).ToList();
        if (!known.Contains(sceneId))
            throw new StartRefusedException(
                $"There is no search scene '{sceneId}'. Known scenes: {(known.Count == 0 ? "none" : string.Join(", ", known))}.");
        loop.DrawLayers.Set("Background", DrawLayers.Default, "Front");
        if (!loop.Scenes.IsRegistered(SceneName))
            loop.Scenes.Register(SceneName, scene => Build(scene, sceneId, catalogue!));
        loop.Scenes.LoadNow(SceneName);
    }

    /// <summary>The source tree's resources folder when the program runs from inside one, else its own.</summary>
    public static string SettingsDirectory(EngineLoop loop)
    {
        for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir is not null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "SeasideBakery.sln")) && Directory.Exists(Path.Combine(dir.FullName, "resources")))
                return Path.Combine(dir.FullName, "resources");
        return loop.Resources.FullPath("");
    }

    private static void Build(Scene scene, string sceneId, HoScenesDb catalogue)
    {
        var loop = scene.Loop;
        var camera = scene.CreateObject("Main Camera");
        camera.Tag = Camera.MainTag;
        camera.Add<Camera>(c => c.Background = ColorF.FromHex("#3a3333"));

        var root = scene.CreateObject("Editor");
        var builder = root.Add<HoContentBuilder>(b =>
        {
            b.SceneName = sceneId;
            b.SettingsDirectory = SettingsDirectory(loop);
        });
        var info = scene.CreateObject("Info");
        info.Add<TextRenderer>(t =>
        {
            t.Style = TextStyle.Default with { FontSize = 20, Bold = true, Color = ColorF.White, OutlineColor = ColorF.FromHex("#3a3333"), OutlineWidth = 3 };
            t.DrawLayer = "Front";
            t.OrderInLayer = 1000;
            t.Pivot = new Vector2(0, 1);
        });
        root.Add<SceneEditorControls>(c =>
        {
            c.Builder = builder;
            c.Catalogue = catalogue;
            c.Info = info.Get<TextRenderer>()!;
        });
        Log.Info($"The scene editor edits {builder.SettingsFile}.");
    }
}
