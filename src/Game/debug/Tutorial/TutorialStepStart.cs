using System.Numerics;
using MyGame.Debug.Ho;
using MyGame.Debug.Hub;
using MyGame.Databases;
using MyGame.Ho.Ui;
using MyGame.Quests;
using MyGame.Quests.Db;
using Zeph.Components;
using Zeph.Engine.Serialization;
using MyGame.Hub.Ui;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;

namespace MyGame.Debug.Tutorial;

/// <summary>
/// <c>--start tutorial-step:hub</c> shows a lesson step over the renovated hall's play button;
/// <c>--start tutorial-step:ho</c> one over the first listed object of a kitchen level (a circular light with the
/// guide's panel). The step's zone reports taps to the log; the lessons themselves are drawn by their own scripts.
/// </summary>
public static class TutorialStepStart
{
    public const string StartName = "tutorial-step";
    public const string BlockName = "DevelopmentStepBlock";

    public static void Register()
    {
        DevelopmentStarts.Register(StartName, Open);
        TutorialBlocks.Register(BlockName, () => new DevelopmentStepBlock());
    }

    public static void Open(EngineLoop loop, string? argument)
    {
        var search = argument == "ho";
        if (search)
            HoStart.Open(loop, "kitchen");
        else
        {
            // The renovated hall with the story's dialogs heard, so no dialog window opens over the step.
            var store = HubStart.ThrowAwaySave(int.MaxValue);
            var quests = new QuestsState();
            quests.CompletedQuests.AddRange((DatabaseController.QuestsDb?.Quests ?? [])
                .Where(q => q.Type is QuestType.Dialog or QuestType.Comics).Select(q => q.Id));
            store.SetString(SaveKeys.Quests, FieldJson.ToJson(quests));
            SaveDB.Use(store, saveFolder: null, loop.WallClock);
            HubStart.Open(loop, null);
        }
        var helper = loop.Scenes.SceneForNewObjects.CreateObject("TutorialStepStart");
        loop.Scenes.KeepAcrossScenes(helper);
        helper.Add<ShowWhenReady>(s => s.Target = search ? "" : HubInterface.PlayIndicator);
    }

    /// <summary>Waits until the scene's target and view exist, then asks for the step.</summary>
    private sealed class ShowWhenReady : Component
    {
        public string Target { get; set; } = "";

        private int _seen;
        private int _closing;

        protected override void Update()
        {
            var view = Loop.Scenes.FindFirst<TutorialView>();
            var target = Target.Length > 0 ? Target : Loop.Scenes.FindFirst<HoSceneView>()?.GetItemByIndex(0)?.Id ?? "";
            // Windows the story opens on the way in are closed, as a player would close them.
            if (Zeph.Main.Windows.WindowsManager.Instance is { HasActiveWindows: true })
            {
                if (++_closing % 30 == 0)
                    Loop.Scenes.FindAll<Zeph.Main.Windows.BaseWindow>().LastOrDefault()?.Close(null);
                _seen = 0;
                return;
            }
            if (view is null || target.Length == 0 || Indicator.Find(Loop, target) is null)
            {
                _seen = 0;
                return;
            }
            // A few frames in the scene, so its bars have slid in before the light is placed.
            if (++_seen < 90)
                return;
            DevelopmentStepBlock.Target = target;
            view.Show(BlockName, 0);
            Owner.Destroy();
        }
    }

    private sealed class DevelopmentStepBlock : BaseTutorial
    {
        public static string Target = "";

        public override void ShowStep(int step, Action<StepData> onShow)
        {
            var marker = GetIndicator(Target);
            var rect = marker?.Owner.Get<UiRect>();
            var camera = Camera.Main;
            var at = rect is not null ? rect.ScreenRect.Center
                : marker is not null && camera is not null ? camera.WorldToScreen(marker.Owner.Transform.WorldPosition) : Vector2.Zero;
            var scale = Canvas.ReferenceWidth / Math.Max(1, EngineLoop.Current.Screen.Width);
            var size = rect is not null ? new Vector2(rect.ScreenRect.Width, rect.ScreenRect.Height) * scale : new Vector2(200, 200);
            var shape = rect is not null ? FlashLightType.Quad : FlashLightType.Circle;
            var up = rect is not null ? 1 : -1;
            var px = 1 / scale;
            OnShowStep = () => Zeph.Engine.Logging.Log.Info($"The development step's zone was tapped over '{Target}'.");
            onShow(new StepData
            {
                FlashLight = new StepData.FlashLisghtData { Enabled = true, Position = at, Size = size, Type = shape, Border = 1.5f },
                interactionZone = new StepData.InteractionZoneData { Enabled = true, Position = at, Size = size, Type = shape },
                Arrow = new StepData.ArrowData
                {
                    Enabled = true, Type = up > 0 ? ArrowType.Bottom : ArrowType.Top,
                    Position = at + new Vector2(0, up * (size.Y / 2 + 80) * px),
                },
                TextPanel = new StepData.TextData
                {
                    Enabled = true, Character = rect is not null ? CharacterType.Joy : CharacterType.Thinking, TapEnabled = rect is null,
                    Position = rect is not null ? at + new Vector2(0, (size.Y / 2 + 330) * px) : at + new Vector2(560 * px, 40 * px),
                    Size = new Vector2(664, 242), DescriptionSize = new Vector2(-270, 200),
                    Description = rect is not null ? "str_dev_tutorial_step_hub" : "str_dev_tutorial_step_ho",
                },
            });
        }
    }
}
