using System.Numerics;
using Zeph.Engine.Rendering;

namespace Zeph.Engine.Tests.Text;

public class PixelSnapTests
{
    [Theory]
    [InlineData(0f, 100f, true)]    // text at one texel a pixel: the corner lands on a whole pixel
    [InlineData(360f, 100f, true)]
    [InlineData(30f, 100f, false)]  // turned: snapping would not line texels up anyway
    [InlineData(0f, 150f, false)]   // stretched: the filter blends texels whatever the position
    public void Only_unturned_pictures_at_their_texture_size_move_onto_whole_pixels(float rotation, float drawnWidth, bool snaps)
    {
        var placed = new ScreenSprite(new Vector2(200.3f, 120.6f), new Vector2(drawnWidth, 40), new Vector2(drawnWidth / 2, 20.5f), rotation, false, false);

        var result = PixelSnap.Apply(placed, 100, 40);

        var corner = result.Position - result.Origin;
        if (snaps)
        {
            Assert.Equal(MathF.Round(corner.X), corner.X);
            Assert.Equal(MathF.Round(corner.Y), corner.Y);
            Assert.True(Vector2.Distance(placed.Position, result.Position) <= 0.71f);
        }
        else
        {
            Assert.Equal(placed, result);
        }
    }
}
