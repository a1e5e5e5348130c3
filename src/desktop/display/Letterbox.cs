namespace Mishap.Desktop;

/// <summary>Where the game's screen lies in a window: as large as fits, centred, on whole pixels.</summary>
public readonly record struct Letterbox(Vector2 Screen, Vector2 Corner, Vector2 Size)
{
    public static Letterbox Fit(Vector2 screen, Vector2 window)
    {
        float scale = MathF.Min(window.X / screen.X, window.Y / screen.Y);
        var size = Vector2.Max(Vector2.One, Vector2.Round(screen * scale));
        return new Letterbox(screen, Vector2.Truncate((window - size) / 2), size);
    }

    public Matrix3x2 ScreenToWindow => Matrix3x2.CreateScale(Size / Screen) * Matrix3x2.CreateTranslation(Corner);

    public Vector2 ToScreen(Vector2 windowPixel) => (windowPixel - Corner) / Size * Screen;
}
