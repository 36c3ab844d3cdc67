using Zeph.Engine.Core;

namespace MyGame.Tests.Support;

/// <summary>Tells a test when its object goes away.</summary>
public sealed class DestroyProbe : Component
{
    public Action? OnDestroyed { get; set; }

    protected override void Destroyed() => OnDestroyed?.Invoke();
}
