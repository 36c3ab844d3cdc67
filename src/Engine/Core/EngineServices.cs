using Zeph.Engine.Audio;
using Zeph.Engine.Input;
using Zeph.Engine.Pictures;
using Zeph.Engine.Rendering;
using Zeph.Engine.Resources;
using Zeph.Engine.Time;

namespace Zeph.Engine.Core;

/// <summary>What a backend supplies to the loop: devices, clocks and the resources folder.</summary>
public sealed class EngineServices
{
    public required IScreen Screen { get; init; }

    public required IInputSource Input { get; init; }

    public required IRenderBackend Renderer { get; init; }

    public required IWallClock WallClock { get; init; }

    public required IRandom Random { get; init; }

    public required IResourceStore Resources { get; init; }

    /// <summary>The sound device; when null the loop records what would be played.</summary>
    public IAudioDevice? Audio { get; init; }

    /// <summary>The pictures rasterised for this screen; when null the loop makes a store without a disk cache.</summary>
    public PictureStore? Pictures { get; init; }
}
