using System.Numerics;
using MyGame.Tutorial.Ui;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;
using Zeph.Engine.Rendering;

namespace MyGame.Tests.Tutorial;

/// <summary>
/// A lesson block of the test's own: each step lights and zones the marker it is given (a button's rectangle, or a
/// scene object's point), with an arrow above it and a text panel, and counts the taps the zone reports.
/// </summary>
public sealed class PointingBlock : BaseTutorial
{
    private static int _names;

    public List<Step> Steps { get; } = [];

    public List<int> Tapped { get; } = [];

    public sealed record Step(string Target, FlashLightType Shape, Vector2 Size, bool Follow = false, bool Zone = true,
        CharacterType Character = CharacterType.Joy);

    /// <summary>Registers a block made fresh by each request under a new lesson id; returns the id and the
    /// blocks made so far.</summary>
    public static (string Id, List<PointingBlock> Made) Register(params Step[] steps)
    {
        var id = "PointingBlock" + Interlocked.Increment(ref _names);
        var made = new List<PointingBlock>();
        TutorialBlocks.Register(id, () =>
        {
            var block = new PointingBlock();
            block.Steps.AddRange(steps);
            made.Add(block);
            return block;
        });
        return (id, made);
    }

    public override void ShowStep(int step, Action<StepData> onShow)
    {
        if (step < 0 || step >= Steps.Count)
            return;
        var s = Steps[step];
        var marker = GetIndicator(s.Target);
        var at = marker is null ? Vector2.Zero : ScreenPointOf(marker.Owner);
        OnShowStep = () => Tapped.Add(step);
        onShow(new StepData
        {
            FlashLight = new StepData.FlashLisghtData { Enabled = true, Position = at, Size = s.Size, Type = s.Shape },
            interactionZone = new StepData.InteractionZoneData { Enabled = s.Zone, Position = at, Size = s.Size, Type = s.Shape },
            Arrow = new StepData.ArrowData { Enabled = true, Position = at + new Vector2(0, 120), Type = ArrowType.Bottom },
            TextPanel = new StepData.TextData
            {
                Enabled = true, Position = at + new Vector2(0, 330), Size = new Vector2(664, 242),
                DescriptionSize = new Vector2(-204, 200), Description = "str_tutorial_1_2", Character = s.Character,
            },
            Follow = s.Follow ? marker?.Owner : null,
        });
    }

    /// <summary>Where the marker is on the screen: an interface element's middle, or a scene object's point.</summary>
    public static Vector2 ScreenPointOf(SceneObject obj) =>
        obj.Get<UiRect>() is { } rect ? rect.ScreenRect.Center : Camera.MainOf(obj.Loop)!.WorldToScreen(obj.Transform.WorldPosition);
}
