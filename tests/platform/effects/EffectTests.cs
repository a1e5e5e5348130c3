/*
 * Draws effects at chosen ages and looks at the pixels. An effect is drawn straight from its age,
 * seed and stopping time, so no scene or clock is needed. Shows compares the picture before and
 * after drawing, and the library test uses it on both sides of an effect's end.
 */
using Mishap.Platform.Effects;
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using Mishap.Tests.Rendering;
using SkiaSharp;

namespace Mishap.Tests.Effects;

public sealed class EffectTests : IDisposable
{
    private readonly Easel easel = new();

    public void Dispose() => easel.Dispose();

    [Fact]
    public void EveryEffectOfTheLibraryShowsAndIsGoneAfterItsDuration()
    {
        var resources = ResourceLibrary.Installed;
        foreach (string name in resources.Document(Effect.LibraryFile).Require("effects").Entries.Keys)
        {
            var effect = resources.Load<Effect>(name);
            // A loop is stopped at age 3 and gets its duration again to die away. With a duration
            // of 1.2 it must show at 3 and be gone at 4.21; an effect that does not loop must show
            // at 0.4 and be gone at 1.21.
            float stop = effect.Loops ? 3 : float.PositiveInfinity;
            Assert.True(Shows(effect, effect.Loops ? stop : effect.Duration / 3, stop), $"{name} never shows");
            Assert.False(Shows(effect, effect.Duration + (effect.Loops ? stop : 0) + 0.01f, stop), $"{name} lingers");
        }
    }

    [Fact]
    public void AFilesOwnEffectFliesAsWrittenInTheCallersColour()
    {
        easel.Folder.Write("level/art.svg", "<svg data-main='red'><g id='pea'><circle r='20' fill='$main'/></g></svg>");
        easel.Folder.Write("level/level.yaml", """
            fx: {from: shot, scale: [-1, 1]}
            effects:
              shot: {sprite: pea, life: 2, angle: 0, speed: 1.5, gravity: 2}
            """);
        var effect = Effect.Read(easel.Resources.Document("level/level.yaml").Require("fx"), easel.Resources);

        effect.Draw(easel.Frame(), Matrix3x2.Identity, age: 1, seed: 0, new Colour(0, 0, 1));

        // After one second the pea has flown 1.5 to the right, mirrored to -1.5 by the scale, and
        // fallen 2 / 2 = 1. Blue shows that the caller's colour replaces the art's red.
        Assert.Equal(SKColors.Blue, easel[-1.5f, -1]);
    }

    private bool Shows(Effect effect, float age, float stoppedAt)
    {
        var painter = easel.Frame();
        // Covers the white that Frame leaves, on which white parts of an effect would not show.
        // The scale of 0.3 brings what lies up to about 6.6 units out into the picture.
        painter.FillArea(Area.Around(default, new Vector2(5)), Matrix3x2.Identity, Colour.Black);
        byte[] empty = easel.Pixels;
        effect.Draw(painter, Matrix3x2.CreateScale(0.3f), age, seed: 1, stoppedAt: stoppedAt);
        return !empty.SequenceEqual(easel.Pixels);
    }
}
