/*
 * Plays short clips and checks where props, hands and feet end up, in world units. The Stage used
 * here takes a skeleton and the settings of an actor that plays it; Pass moves time on and
 * AssertAt compares the place of a named slot. Most tests use the installed person rig through the
 * Person helper, and the last theory reads skeletons from a file to check the line of a fault.
 */
using Mishap.Platform.Rendering;
using Mishap.Platform.Resources;
using Mishap.Platform.Skeletons;

namespace Mishap.Tests.Skeletons;

public sealed class ClipTests
{
    /// <summary>
    /// A key is the end of a move that starts at the key before it, so halfway from 1 to 2 the ball
    /// is at 2 of 4. With from: 0 the move is already halfway at time 1, and the arc adds its full
    /// 3. Used clips are stretched or repeated: roll started at 1 with length 2 is half done at 2,
    /// and looped from 0 it is a quarter through at 2.25. A looped clip spends the time after its
    /// last key returning to the start.
    /// </summary>
    [Theory]
    [InlineData("[{t: 1}, {t: 2, ball: [4, 0]}]", 1, 0, 0)]
    [InlineData("[{t: 1}, {t: 2, ball: [4, 0]}]", 1.5f, 2, 0)]
    [InlineData("[{t: 1}, {t: 2, ball: {at: [4, 0], from: 0, arc: 3}}]", 1, 2, 3)]
    [InlineData("[{t: 1, use: roll, length: 2}]", 2, 2, 0)]
    [InlineData("[{t: 0, use: roll, loop: true}, {t: 3}]", 2.25f, 1, 0)]
    [InlineData("[{t: 0, use: roll}, {t: 0.5, pose: nothing}, {t: 2}]", 2, 2, 0)]
    [InlineData("{pose: roll}", 0, 4, 0)]
    [InlineData("{keys: [{t: 1, ball: [4, 0]}], loop: true, length: 2}", 1.5f, 2, 0)]
    public void KeysPlaceAProp(string clip, float time, float x, float y)
    {
        var stage = new Stage(
            "{props: {ball: {}}, poses: {nothing: {}}, clips: {roll: [{t: 1, ball: [4, 0], ease: linear}], it: " + clip + "}}",
            "clip: it, loop: false");
        stage.Pass(time);
        stage.AssertAt("ball", x, y);
    }

    [Fact]
    public void FeetStayPlantedAndAHandReachesAsFarAsItsArmGoes()
    {
        var stage = Person("[{t: 1, hips: [0.2, 1], body: {turn: -20}, hand_near: {to: ball}, hand_far: {to: [50, 2]}}]");
        // Read before time moves on, as the place the foot has to keep while the hips shift and
        // the body turns.
        var foot = stage["foot_near"];
        stage.Pass(1);
        stage.AssertAt("foot_near", foot.X, foot.Y);
        stage.AssertAt("hand_near", 1, 2);
        // The target at 50 is out of reach, so the hand must stop at about an arm's length from
        // the shoulder.
        Assert.InRange(Vector2.Distance(stage["hand_far"], stage["shoulder_far"]), 1.2f, 1.7f);
    }

    [Fact]
    public void APropChangesHandsWithoutAJumpAndFliesFreeOfTheBody()
    {
        var stage = Person("""
            [{t: 0.5, hand_near: {to: ball}, hold: ball}, {t: 0.7, figure: {flip: true}}, {t: 1, pose: arms_up, figure: [2, 0]},
             {t: 1.5, figure: [-3, 0]}, {t: 2, ball: {on: world, at: [6, 0], arc: 1, from: 1}}]
            """);
        stage.Pass(0.5f);
        stage.AssertAt("ball", 1, 2);
        stage.Pass(0.5f);
        // Taken at time 1, when the throw begins. Half a second later the ball is midway to x = 6,
        // at half this height plus the arc of 1, though the figure has run the other way
        // meanwhile.
        var released = stage["hand_near"];
        stage.AssertAt("ball", released.X, released.Y, within: 0.05f);
        stage.Pass(0.5f);
        stage.AssertAt("ball", (released.X + 6) / 2, released.Y / 2 + 1, within: 0.05f);
    }

    [Fact]
    public void AHatSentOffLandsUprightOnTheGroundAndStaysThroughTheNextPose()
    {
        var stage = new Stage(
            "{rig: person, look: {hat: cap}, clips: {it: [{t: 0.3, hat: {off: [3, 0]}}, {t: 0.9, pose: sit}, {t: 1.2}]}}",
            "clip: it, loop: false, at: [1, 0], flipX: true");
        // The slot marks the sprite's origin, not its edge. With the origin at -Min.Y the cap's
        // lowest point rests on the ground at 0.
        var cap = Sprite.Read(DataNode.Scalar("person/hats/cap"), stage.Engine.Resources).Bounds;
        stage.Pass(0.15f);
        var flying = stage["hat"];
        stage.Pass(1.5f);

        // The actor is mirrored: its own x of 3 lies at 1 - 3 in the world, and upright its x axis points left.
        stage.AssertAt("hat", -2 + cap.Centre.X, -cap.Min.Y, within: 0.05f);
        // Adding 360 before the remainder makes -180 and 180 the same angle.
        Assert.Equal(180, (stage.Actor.SlotRotation("hat") + 360) % 360, 0.5f);
        Assert.True(flying.Y > 3, "the hat starts from the head");
    }

    [Theory]
    [InlineData("hold: ball, ball: {at: [0.3, 0]}")]
    [InlineData("ball: {at: [0.3, 0]}, hold: ball")]
    public void HoldWithAPlaceInTheSameKeyPutsThePropThereInTheHand(string key)
    {
        // The order of hold and ball within a key must not matter. The offset from the grip is
        // measured while the arms are rising and the figure moving, and again once the clip has
        // ended.
        var stage = Person("[{t: 0.5, " + key + "}, {t: 1.5, pose: arms_up, figure: [2, 0]}]");
        stage.Pass(0.7f);
        Assert.Equal(0.3f, Vector2.Distance(stage["ball"], stage["grip"]), 0.02f);
        stage.Pass(1);
        Assert.Equal(0.3f, Vector2.Distance(stage["ball"], stage["grip"]), 0.02f);
    }

    [Fact]
    public void ANewPoseLetsGoOfTheOldButNotOfTheFigure()
    {
        var stage = Person("[{t: 0, pose: sit, figure: [2, 0]}, {t: 1, pose: look_up}]");
        stage.Pass(1);
        // The figure's x of 2 was set beside the old pose and stays, while the hips are no longer
        // where sitting put them.
        stage.AssertAt("hips", 2, 1.5f);
    }

    [Fact]
    public void AWalkersPlantedFootKeepsPaceWithTheGround()
    {
        var stage = Person("[{t: 0, use: walk}, {t: 2, figure: {at: [4, 0], ease: linear}}]");
        stage.Pass(1.1f);
        var planted = stage["foot_near"];
        // The figure covers 4 units in 2 seconds, so it moves on by half a unit in this time while
        // the planted foot must not slide.
        stage.Pass(0.25f);
        stage.AssertAt("foot_near", planted.X, planted.Y);
    }

    [Theory]
    [InlineData("clips: {it: [{t: 1, hand: [0, 0]}]}", "'hand'")]
    [InlineData("clips: {it: [{t: 1, head: {angle: 3}}]}", "'angle'")]
    [InlineData("clips: {it: [{t: 1}, {t: 0.5}]}", "comes after")]
    [InlineData("clips: {it: {use: moonwalk}}", "'moonwalk'")]
    [InlineData("clips: {it: {face: smirking}}", "'smirking'")]
    [InlineData("clips: {a: {use: b}, b: {use: a}}", "uses itself")]
    [InlineData("props: {a: {on: b}, b: {on: a}}", "on itself")]
    [InlineData("props: {hat: {}}", "taken")]
    [InlineData("look: {top: toga}", "'toga'")]
    [InlineData("look: {beard: bushy}", "'bushy'")]
    [InlineData("clips: {it: {hat: {off: [3, 0], at: [1, 1]}}}", "'off' says where")]
    [InlineData("clips: {it: {char: 2}}", "from 0 to 1")]
    public void AFaultNamesItsLine(string second, string problem)
    {
        using var folder = new TemporaryFolder();
        string file = folder.Write("level.yaml", $"rig: person\n{second}");
        var definition = Yaml.Parse(File.ReadAllText(file), file);
        var fault = Assert.Throws<DataException>(() => SkeletonData.Read(definition, ResourceLibrary.Installed));
        Assert.Contains(problem, fault.Message);
        Assert.Equal((file, 2), (fault.File, fault.Line));
    }

    /// <summary>
    /// The ball stands at (1, 2), which is where a hand sent to it should arrive. The clip does not
    /// loop, so passing its end leaves the last pose in place.
    /// </summary>
    private static Stage Person(string clip) =>
        new("{rig: person, props: {ball: {at: [1, 2]}}, clips: {it: " + clip + "}}", "clip: it, loop: false");
}
