namespace Zeph.Engine.Core;

/// <summary>An engine system run once per frame at its <see cref="FramePhase"/>.</summary>
public interface IFrameSystem
{
    void Run(EngineLoop loop);
}
