using Brindlewick.Engine.Rendering;

namespace Brindlewick.Tests.Engine.Rendering;

public class OutlineDilationTests
{
    [Fact]
    public void A_dot_grows_into_a_disc_of_the_radius_with_a_soft_rim_and_nothing_beyond()
    {
        const int size = 11, centre = 5;
        var alpha = new byte[size * size];
        alpha[centre * size + centre] = 200;

        byte[] grown = OutlineDilation.Grow(alpha, size, size, 2f);
        byte At(int dx, int dy) => grown[(centre + dy) * size + centre + dx];

        Assert.Equal(((byte)200, (byte)200, (byte)200), (At(0, 0), At(1, 0), At(1, 1)));
        // The rim runs from half a pixel inside the radius to half a pixel past it.
        Assert.Equal(((byte)100, (byte)(200 * (2.5f - MathF.Sqrt(5)) + 0.5f)), (At(2, 0), At(2, 1)));
        Assert.Equal(((byte)0, (byte)0), (At(3, 0), At(2, 2)));
    }
}
