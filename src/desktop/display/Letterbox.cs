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

    /// <summary>From the game's screen pixels (y up) to the window's (y down).</summary>
    public Matrix3x2 ScreenToWindow => new(Size.X / Screen.X, 0, 0, -Size.Y / Screen.Y, Corner.X, Corner.Y + Size.Y);

    public Vector2 ToScreen(Vector2 windowPixel)
    {
        var share = (windowPixel - Corner) / Size;
        return new Vector2(share.X, 1 - share.Y) * Screen;
    }
}
