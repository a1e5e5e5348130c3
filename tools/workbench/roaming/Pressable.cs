using Mishap.Platform.Rendering;
using Mishap.Platform.Scene;
using Mishap.Platform.Ui;
using static System.FormattableString;

namespace Mishap.Workbench.Roaming;

/// <summary>Something on the screen that a player can see and press, and the pixel at which to do it.</summary>
internal sealed record Pressable(SceneObject Object, Vector2 Pixel)
{
    /// <summary>A button that has shrunk or faded beyond this is on its way in or out.</summary>
    private const float LeastPresence = 0.5f;

    public string Aim => AimAt(Pixel);

    public static string AimAt(Vector2 pixel) => Invariant($"{pixel.X:0},{pixel.Y:0}");

    public static List<Pressable> All(Engine engine)
    {
        if (engine.Shared.Find<Camera>() is not { } camera) return [];
        var screen = new Area(Vector2.Zero, engine.Screen);
        return
        [
            .. from thing in engine.Root.Subtree()
               where thing.Get<IPressListener>() is Component { IsLive: true } and not Button { Interactable: false }
               where thing.Get<IPressListener>() is not Game.LevelScene.QV_ClickEffect && Presence(thing) > LeastPresence
               let centre = thing.Get<Widget>() is { } widget ? thing.ToWorld(new Vector3(widget.Bounds.Centre, 0)) : thing.Position
               let pixel = Vector2.Round(camera.WorldToScreen(centre))
               where screen.Contains(pixel)
                   && engine.Widgets.WidgetAt(pixel)?.FirstAbove<IPressListener>() == thing.Get<IPressListener>()
               select new Pressable(thing, pixel),
        ];
    }

    private static float Presence(SceneObject thing) => thing.Parent == null || thing.Get<Canvas>() != null
        ? 1
        : float.Min(1, float.Abs(thing.LocalScale.X)) * thing.Opacity * Presence(thing.Parent);
}
