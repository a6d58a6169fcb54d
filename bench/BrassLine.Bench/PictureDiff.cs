using Raylib_cs;

namespace BrassLine.Bench;

/// <summary>How much two pictures of one window differ, counted as the golden screenshots count it.</summary>
internal static unsafe class PictureDiff
{
    /// <summary>A pixel differs when one of its colour channels is off by more than this.</summary>
    public const int ChannelTolerance = 16;

    /// <summary>The share of pixels that differ; pictures of different sizes differ wholly.</summary>
    public static double Share(ref Image a, ref Image b)
    {
        if (a.Width != b.Width || a.Height != b.Height)
            return 1.0;
        Raylib.ImageFormat(ref a, PixelFormat.UncompressedR8G8B8A8);
        Raylib.ImageFormat(ref b, PixelFormat.UncompressedR8G8B8A8);
        var pixels = a.Width * a.Height;
        var pa = (byte*)a.Data;
        var pb = (byte*)b.Data;
        var differing = 0;
        for (var i = 0; i < pixels; i++)
        {
            for (var channel = 0; channel < 3; channel++)
            {
                if (Math.Abs(pa[4 * i + channel] - pb[4 * i + channel]) > ChannelTolerance)
                {
                    differing++;
                    break;
                }
            }
        }
        return (double)differing / pixels;
    }
}
