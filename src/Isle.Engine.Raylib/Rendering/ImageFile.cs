/*
 * Decodes a picture through raylib and copies it into an array of engine colours, row after row,
 * so the pixel at (x, y) sits at y * Width + x.
 */
using static Raylib_cs.Raylib;

namespace Isle.Engine.Rendering.Raylib;

/// <summary>Reads a picture file (PNG) into colours, for checking screenshots; needs no window.</summary>
public static class ImageFile
{
    public static (int Width, int Height, Color[] Pixels) Load(string path)
    {
        if (!File.Exists(path)) throw new FileNotFoundException("no picture at this path", path);
        var image = LoadImage(path);
        try
        {
            // raylib reports a failed decode by an empty image, not an exception, so a zero size
            // is what turns it into an error here.
            if (image.Width == 0 || image.Height == 0) throw new InvalidDataException($"{path} is not a readable picture");
            var pixels = new Color[image.Width * image.Height];
            for (var y = 0; y < image.Height; y++)
                for (var x = 0; x < image.Width; x++)
                {
                    var c = GetImageColor(image, x, y);
                    pixels[y * image.Width + x] = Color.FromBytes(c.R, c.G, c.B, c.A);
                }
            return (image.Width, image.Height, pixels);
        }
        finally
        {
            // The pixels lie in native memory the garbage collector does not see, so they are
            // freed on the throwing path too.
            UnloadImage(image);
        }
    }
}
