using Zeph.Engine.Core;
namespace Zeph.Engine.Rendering;

/// <summary>Draws (or records) the loaded scenes at the end of each frame.</summary>
public interface IRenderBackend
{
    void Render(EngineLoop loop);
}
