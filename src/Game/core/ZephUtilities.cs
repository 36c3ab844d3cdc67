using System.Globalization;
using System.Numerics;
using System.Text;
using Zeph.Engine.Core;
using Zeph.Engine.Interface;

namespace Zeph.Common;

/// <summary>Number formatting and screen helpers.</summary>
public static class ZephUtilities
{
    /// <summary>The reference full-screen area in world units (1920 x 1080 pixels at 100 pixels a unit).</summary>
    public static readonly Vector2 FullDefaultSizeScreen = new(19.2f, 10.8f);

    /// <summary>
    /// The count with thousands groups from 10 000 up ("12 345", "1 000 500" with a space); smaller and negative
    /// counts are plain digits, so 9999 stays whole.
    /// </summary>
    public static string GetGivenValue(int count, string separator)
    {
        if (count < 10000)
            return count.ToString(CultureInfo.InvariantCulture);
        var suffix = new StringBuilder();
        // Group while at least a thousand remains, so one million reads 1 000 000 and not 1000 000.
        while (count >= 1000)
        {
            suffix.Insert(0, (count % 1000).ToString("000", CultureInfo.InvariantCulture));
            suffix.Insert(0, separator);
            count /= 1000;
        }
        return count.ToString(CultureInfo.InvariantCulture) + suffix;
    }

    /// <summary>(width, height) of the screen in pixels.</summary>
    public static (int Width, int Height) GetGameSize()
    {
        var screen = EngineLoop.Current.Screen;
        return (screen.Width, screen.Height);
    }

    /// <summary>
    /// A screen point (pixels, origin bottom left) in the local units of the invoker's parent rectangle, measured
    /// from the parent's pivot: the anchored position that puts an element anchored at that pivot on the point.
    /// </summary>
    public static Vector2 GetCanvasPoint(UiRect invoker, Vector2 position)
    {
        var parent = invoker.ParentRect;
        if (parent is null || !Matrix3x2.Invert(parent.ScreenMatrix, out var inverse))
            return position;
        return Vector2.Transform(position, inverse);
    }

    public static T[] GetEnumAsArray<T>() where T : struct, Enum => Enum.GetValues<T>();

    /// <summary>Taller than wide; a square screen is neither portrait nor landscape.</summary>
    public static bool IsPortrait
    {
        get
        {
            var (width, height) = GetGameSize();
            return width < height;
        }
    }

    public static bool IsLandscape
    {
        get
        {
            var (width, height) = GetGameSize();
            return height < width;
        }
    }
}
