/*
 * Draws puppets onto an Easel and reads back pixels to check fading, cuts, swatches, gloves,
 * charring and blood. The constructor stores a square as test/it, which the Pair skeleton and the
 * cut tests use as their sprite; tests of the person load the installed resources instead. A
 * puppet is built, usually given a clip and advanced, then drawn, and only after that are pixels
 * read. The last test draws nothing and watches bounds and memory while the person's clips play.
 */
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using Mishap.Platform.Skeletons;
using Mishap.Tests.Rendering;
using SkiaSharp;

namespace Mishap.Tests.Skeletons;

public sealed class PuppetPictureTests : IDisposable
{
    /// <summary>Two squares that overlap between x = 0 and x = 0.5.</summary>
    private const string Pair = "colours: {coat: red}, bones: {figure: {}, a: {on: figure, sprite: test/it}, "
        + "b: {on: figure, sprite: test/it, at: [0.5, 0]}}";

    private readonly Easel easel = new();

    /// <summary>
    /// The square is 100 pixels, or one unit, wide and centred on its origin. Its coat is blue by
    /// default, so red in a picture of Pair comes from the skeleton's own colours.
    /// </summary>
    public PuppetPictureTests() =>
        easel.Sprite("""<g id="it" data-coat="blue"><rect x="-50" y="-50" width="100" height="100" fill="$coat"/></g>""");

    public void Dispose() => easel.Dispose();

    [Theory]
    [InlineData("{}", 0.5f)]
    [InlineData("{figure: {alpha: 0.5}}", 1)]
    public void AFadingFigureShowsNoJoints(string clip, float alpha)
    {
        Draw(Start(clip), Colour.White.WithAlpha(alpha));
        // Red at half strength over white leaves green near 127. Where the squares overlap, fading
        // them one by one would leave about 64, so equal pixels show that the figure fades as a
        // whole.
        Assert.InRange(easel[-0.25f, 0].Green, 120, 135);
        Assert.Equal(easel[-0.25f, 0], easel[0.25f, 0]);
    }

    [Fact]
    public void ACutHidesWhatIsBelowItAndSwatchesChangeColour()
    {
        // Hides what lies below y = 0, and the clip's blue takes the place of the red set in Pair.
        Draw(Start("{cut: 0, colours: {coat: blue}}"), Colour.White);
        Assert.Equal(SKColors.White, easel[0, -0.25f]);
        Assert.True(easel[0, 0.25f] is { Blue: > 240, Red: < 15 });
    }

    [Theory]
    [InlineData("{props: {inner: {skeleton: {props: {box: {sprite: test/it, at: [0.5, 0]}}}, flip: true}}, cut: [0, -1, 2, 1]}",
        true, false)]
    [InlineData("{props: {inner: {skeleton: {props: {box: {sprite: test/it, at: [0.5, 0]}}, cut: [0, -1, 2, 1]}, flip: true}}}",
        false, false)]
    [InlineData("{props: {inner: {skeleton: {props: {box: {sprite: test/it, at: [0.5, 0]}}, cut: [-2, -1, 0, 1]}, flip: true}}}",
        true, false)]
    public void ARectangularCutAroundAFlippedSkeletonHidesWhatLiesInsideIt(string skeleton, bool left, bool right)
    {
        // The flip puts the box at x = -0.5. A cut on the outer skeleton from 0 to 2 misses it
        // there, but the same cut on the inner one is flipped along with the box and hides it. The
        // inner cut from -2 to 0 ends up on the right and misses.
        var puppet = new Puppet(SkeletonData.Read(Yaml.Parse(skeleton), easel.Resources));
        puppet.Advance(0.1f);
        Draw(puppet, Colour.White);
        Assert.Equal((left, right), (easel[-0.5f, 0] != SKColors.White, easel[0.5f, 0] != SKColors.White));
    }

    [Theory]
    [InlineData("boxing", "star", true)]
    [InlineData("boxing", "pointing", true)]
    [InlineData("none", "star", false)]
    public void AGloveStaysOnWhateverTheHandInsideItDoes(string gloves, string pose, bool red)
    {
        var definition = Yaml.Parse($"{{rig: person, look: {{gloves: {gloves}}}, clips: {{it: {{pose: {pose}}}}}}}");
        var puppet = new Puppet(SkeletonData.Read(definition, ResourceLibrary.Installed));
        puppet.Play("it", loop: false);
        puppet.Advance(1);
        // Read after the pose is reached; drawing the puppet shifted by its negative brings the
        // hand to the origin, where the pixel is taken.
        var hand = puppet.FindSlot("hand_far")!.Value.Translation;
        puppet.Draw(easel.Frame(), Matrix3x2.CreateTranslation(-hand), Colour.White);
        Assert.Equal(red, easel[0, 0] is { Red: > 180, Green: < 120, Blue: < 120 });
    }

    [Theory]
    [InlineData("{char: 0.5}", true)]
    [InlineData("[{t: 0, char: 0.5}, {t: 0.1, char: 0}]", false)]
    public void CharringDarkensTheFiguresOwnColours(string clip, bool charred)
    {
        var puppet = Start(clip);
        // Goes past the last key, so in the second case the charring has already returned to 0.
        puppet.Advance(0.5f);
        Draw(puppet, Colour.White);
        var coat = easel[0, 0];
        Assert.True(coat.Red > coat.Green + 60 && coat.Red > coat.Blue + 60, $"the coat is {coat}, no longer red");
        // The comparison with 230 binds tighter than the equality, so this asks whether the coat
        // is dark exactly when it should be charred.
        Assert.True(charred == coat.Red < 230, $"the coat is {coat}");
    }

    /// <summary>
    /// Light colours take the full share and the darkest are held to 0.35, with the share falling
    /// in between.
    /// </summary>
    [Theory]
    [InlineData("#fff7ea", 1, 1)]
    [InlineData("#c68642", 0.75, 0.9)]
    [InlineData("#5a3520", 0.35, 0.45)]
    [InlineData("#120a08", 0.35, 0.35)]
    public void ADarkColourTakesLessOfTheCharSoThatItKeepsItsHue(string colour, float least, float most) =>
        Assert.InRange(SettingReader.CharShare(Colour.FromHex(colour)!.Value), least, most);

    [Theory]
    [InlineData("it", true, false)]
    [InlineData("it_heixue", false, true)]
    [InlineData("it_meixue", false, false)]
    public void BloodFollowsTheClipsEnding(string name, bool red, bool black)
    {
        // The skeleton declares only "it", so the longer names have to lead to that clip, with
        // their ending deciding how the blood looks.
        var puppet = new Puppet(SkeletonData.Read(Yaml.Parse("clips: {it: {fx: blood, length: 1}}"), ResourceLibrary.Installed));
        puppet.Play(name, loop: false);
        for (int step = 0; step < 2; step++) puppet.Advance(0.12f);
        Draw(puppet, Colour.White);
        // Samples a grid of 40 by 40 points, 0.1 apart, from -1.95 to 1.95 both ways. The integer
        // division gives the row and the remainder the column.
        var pixels = Enumerable.Range(0, 1600)
            .Select(index => easel[index % 40 * 0.1f - 1.95f, index / 40 * 0.1f - 1.95f]).ToList();
        Assert.Equal(red, pixels.Any(pixel => pixel is { Red: > 180, Green: < 100 }));
        Assert.Equal(red || black, pixels.Any(pixel => pixel != SKColors.White));
    }

    [Fact]
    public void EveryClipOfThePersonPosesSoundlyWithoutAllocating()
    {
        var person = ResourceLibrary.Installed.Load<SkeletonData>("person");
        foreach (string name in person.Clips)
        {
            var puppet = new Puppet(person);
            float length = puppet.Play(name, loop: true)!.Clip.Length;
            // The smallest of three passes counts, so memory taken once, while a clip first plays,
            // is not held against it.
            long least = long.MaxValue;
            for (int pass = 0; pass < 3; pass++)
            {
                long before = GC.GetAllocatedBytesForCurrentThread();
                bool sound = true;
                for (float time = 0; time < length; time += 0.05f)
                {
                    puppet.Advance(0.05f);
                    // Limbs flung far apart make the bounds too large, and a size that is not a
                    // number fails the comparison too.
                    sound &= puppet.Bounds.Size.Length() < 20;
                }
                least = Math.Min(least, GC.GetAllocatedBytesForCurrentThread() - before);
                // The message is built after the memory has been measured, so its own text is not
                // counted.
                Assert.True(sound, $"{name} falls apart");
            }
            Assert.True(least < 1024, $"{name} allocates {least} bytes");
        }
    }

    /// <summary>
    /// Puts the clip into the Pair skeleton and begins it without advancing, so a test that wants a
    /// later moment must call Advance itself.
    /// </summary>
    private Puppet Start(string clip)
    {
        var puppet = new Puppet(SkeletonData.Read(Yaml.Parse($"{{{Pair}, clips: {{it: {clip}}}}}"), easel.Resources));
        puppet.Play("it", loop: false);
        return puppet;
    }

    /// <summary>
    /// Starts a fresh frame and draws without moving the puppet, so a point read from the easel has
    /// the same coordinates as in the skeleton.
    /// </summary>
    private void Draw(Puppet puppet, Colour tint) => puppet.Draw(easel.Frame(), Matrix3x2.Identity, tint);
}
