using SkiaSharp;

namespace Mishap.Workbench;

/// <summary>Writes pictures that are looked at once, so quickly rather than small.</summary>
internal static class PngFile
{
    public static void Write(SKImage image, string file)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(file))!);
        using var pixels = image.PeekPixels();
        using var png = pixels.Encode(new SKPngEncoderOptions(SKPngEncoderFilterFlags.Sub, zLibLevel: 2))!;
        File.WriteAllBytes(file, png.ToArray());
    }
}
