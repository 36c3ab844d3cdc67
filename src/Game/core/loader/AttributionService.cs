using Zeph.Common;
using Zeph.Engine.Logging;

namespace Zeph.Main.Loading;

/// <summary>The attribution-analytics service object: starts the analytics service when it is made.</summary>
public sealed class AttributionService : ZephBehaviour
{
    protected override void Created()
    {
        try
        {
            GameServices.Analytics.Start();
        }
        catch (InvalidOperationException e)
        {
            Log.Error($"Analytics could not start: {e.Message}");
        }
    }
}
