using System.Numerics;
using MyGame.Databases;
using Zeph.Engine.Animation;
using Zeph.Engine.Core;
using Zeph.Engine.Logging;
using Zeph.Engine.Mathematics;
using Zeph.Engine.Particles;
using Zeph.Engine.Rendering;

namespace MyGame.Ho.Ui;

/// <summary>
/// Brings a search scene to life once its level is built: the scene's ambient pictures (the fire, the cat, the
/// light from the window) are placed over the background and played by their animation players, moving overlaps
/// are hung from their pivots, and dust drifts in the light. A scene without an ambience file stays still.
/// </summary>
public sealed class HoAmbience : Component
{
    /// <summary>The child of a piece that carries its picture; the piece itself is the pivot its animation moves.</summary>
    public const string PictureChild = "Picture";

    public SceneObject overlapsContainer = null!;

    private SceneAmbience? _ambience;
    private string _path = "";
    private const int FramesToWaitForOverlaps = 2;

    private readonly List<SceneAmbience.MovingOverlap> _waiting = [];
    private int _updates;

    /// <summary>Pieces and dust clouds placed so far (for tests and the bench).</summary>
    public int PlacedCount { get; private set; }

    protected override void FirstUpdate()
    {
        if (Game.HasComponents is false || Game.Ho.CurrentData is not { } scene)
        {
            IsEnabled = false;
            return;
        }
        _path = SceneAmbience.PathFor(scene.Id);
        // A scene without an ambience asset is simply still.
        _ambience = Loop.Resources.Load<SceneAmbience>(_path);
        if (_ambience is null)
        {
            IsEnabled = false;
            return;
        }
        foreach (var piece in _ambience.Pieces)
            Place(piece);
        foreach (var dust in _ambience.DustClouds)
            Drift(dust);
        _waiting.AddRange(_ambience.Overlaps);
    }

    // The level creates its overlaps when it is built, in its first frame; one that is not there by the next frame
    // is not in this level.
    protected override void Update()
    {
        if (++_updates > FramesToWaitForOverlaps)
            _waiting.Clear();
        for (var i = _waiting.Count - 1; i >= 0; i--)
        {
            if (overlapsContainer.FindChild(_waiting[i].Id) is not { } overlap)
                continue;
            Hang(overlap, _waiting[i]);
            _waiting.RemoveAt(i);
        }
        if (_waiting.Count == 0)
            IsEnabled = false;
    }

    protected override void Destroyed()
    {
        if (_ambience is not null)
            Loop.Resources.Unload(_path);
    }

    private void Place(SceneAmbience.Piece piece)
    {
        if (string.IsNullOrEmpty(piece.Icon) || !Loop.Resources.Exists(piece.Icon))
        {
            Log.Warning($"The ambient picture '{piece.Icon}' of '{piece.Id}' is missing; it is left out.");
            return;
        }
        var pivot = piece.Pivot.ToVector3();
        var holder = new SceneObject(piece.Id, Owner);
        holder.Transform.LocalPosition = piece.Position.ToVector3() + pivot;
        var picture = new SceneObject(PictureChild, holder);
        picture.Transform.LocalPosition = -pivot;
        var renderer = picture.Add<SpriteRenderer>(r =>
        {
            r.Sprite = Loop.Pictures.LoadSprite(piece.Icon);
            r.OrderInLayer = piece.OrderInLayer;
        });
        picture.Add<SpriteAlpha>(a => a.Renderer = renderer);
        Animate(holder, piece.Animation);
        PlacedCount++;
    }

    /// <summary>Puts a pivot above a placed overlap, so its animation swings it from there.</summary>
    private void Hang(SceneObject overlap, SceneAmbience.MovingOverlap moving)
    {
        var pivot = moving.Pivot.ToVector3();
        var holder = new SceneObject(moving.Id + "Pivot", overlapsContainer);
        holder.Transform.LocalPosition = overlap.Transform.LocalPosition + pivot;
        overlap.SetParent(holder);
        overlap.Transform.LocalPosition = -pivot;
        Animate(holder, moving.Animation);
        PlacedCount++;
    }

    private void Drift(SceneAmbience.Dust dust)
    {
        if (string.IsNullOrEmpty(dust.Icon) || !Loop.Resources.Exists(dust.Icon))
        {
            Log.Warning($"The dust picture '{dust.Icon}' is missing; the light has no dust.");
            return;
        }
        var cloud = new SceneObject("Dust", Owner);
        cloud.Transform.LocalPosition = dust.Position.ToVector3();
        cloud.Add<ParticleEmitter>(e =>
        {
            e.Sprite = Loop.Pictures.LoadSprite(dust.Icon);
            e.OrderInLayer = dust.OrderInLayer;
            e.EmissionRate = dust.PerSecond;
            e.Burst = dust.AtStart;
            e.SpawnRadius = dust.Radius;
            e.Lifetime = new ValueRange(dust.MinLifetime, dust.MaxLifetime);
            e.StartSpeed = new ValueRange(dust.MinSpeed, dust.MaxSpeed);
            e.Spread = 360;
            e.StartSize = new ValueRange(0.5f, 1.2f);
            e.StartColour = ColorF.White.WithAlpha(dust.Opacity);
            e.AlphaOverLife = new LifeCurve((0f, 0f), (0.25f, 1f), (0.75f, 1f), (1f, 0f));
            e.MaxParticles = 200;
        });
        PlacedCount++;
    }

    private static void Animate(SceneObject holder, string controller)
    {
        if (controller.Length == 0)
            return;
        holder.Add<AnimationPlayer>(p => p.ControllerName = controller);
    }
}
