using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using SkiaSharp;

namespace Mishap.Desktop;

/// <summary>The picture that stands for the game in a task bar.</summary>
internal static class AppIcon
{
    private const string Art = "ui/screen/app_icon";
    private const int Side = 128;

    public static SKBitmap Draw(ResourceLibrary resources, Painter painter)
    {
        var sprite = resources.Load<Sprite>(Art);
        float scale = Side / Math.Max(sprite.Bounds.Size.X, sprite.Bounds.Size.Y);
        var icon = new SKBitmap(Side, Side);
        using var canvas = new SKCanvas(icon);
        canvas.Clear();
        painter.Begin(canvas, Matrix3x2.CreateScale(scale, -scale) * Matrix3x2.CreateTranslation(Side / 2, Side / 2));
        painter.DrawSprite(sprite, Matrix3x2.CreateTranslation(-sprite.Bounds.Centre), Colour.White);
        return icon;
    }
}
