/*
 * Checks contacts between boxes and the rays that pick objects, on small scenes written as YAML.
 * Stage supplies Build, Step and Expect; probes log the hooks they are told, and Expect compares
 * that log and starts it anew. Physics works during steps, so a test steps after building before
 * it looks for contacts or casts a ray.
 */
using Mishap.Platform.Physics;
using Mishap.Platform.Scene;
using Mishap.Tests.Platform.Scene;

namespace Mishap.Tests.Platform.Physics;

public sealed class ColliderTests : Stage
{
    /// <summary>
    /// Box a reaches 1 from its centre. Turned by 45 degrees, b reaches 1.41 along the axis, so at
    /// 2.3 its corner lies at 0.89 and touches. At [1.9, 1.9] a's corner is 0.9 + 0.9 = 1.8 away by
    /// the diamond's measure, beyond 1.41, though the bounds overlap. Box a is flat, so a depth of
    /// 1 reaches it from 0.4 but not from 0.6.
    /// </summary>
    [Theory]
    [InlineData("{box: 2, at: [1.9, 0], body: true}", true)]
    [InlineData("{box: 2, at: [2.1, 0], body: true}", false)]
    [InlineData("{box: 2, at: [2.3, 0], turn: 45, body: true}", true)]
    [InlineData("{box: 2, at: [1.9, 1.9], turn: 45, body: true}", false)]
    [InlineData("{box: [2, 2, 1], at: [0, 0, 0.4], body: true}", true)]
    [InlineData("{box: [2, 2, 1], at: [0, 0, 0.6], body: true}", false)]
    [InlineData("{box: 2}", false)]
    [InlineData("{box: 2, body: true, layer: Bg}", false)]
    [InlineData("{box: 2, body: true, ContactZone: {}}", false)]
    [InlineData("{box: 2, body: true, sprite: props/food/apple, visible: false}", true)]
    public void AContactNeedsOverlapABodyAndOneZone(string other, bool touches)
    {
        Build($"children: {{a: {{box: 2, probe: [contact]}}, b: {other}}}");
        Step(4);
        Expect(touches ? ["a contact b"] : []);
    }

    [Fact]
    public void BothSidesAreToldInThePassAndSwitchingOnAgainIsANewContact()
    {
        var b = Build("children: {a: {box: 2, probe: [contact, stay]}, b: {box: 2, body: true, probe: [contact]}}").Child("b")!;
        Expect();
        Step(3);
        Expect("a contact b", "b contact a", "a stay b");

        // Both switches happen between steps, so no step ever sees the collider off, and still the
        // contact counts as new. Nothing is told until the next step.
        b.Require<BoxCollider>().Enabled = false;
        b.Require<BoxCollider>().Enabled = true;
        Expect();
        Step();
        Expect("a contact b", "b contact a");
    }

    [Fact]
    public void APairHiddenEarlierInThePassIsDropped()
    {
        var root = Build("children: {item: {box: 2, body: true}, a: {box: 1, probe: [contact]}, b: {box: 1, probe: [contact]}}");
        // Hides the item while a is being told of it. The pair of b and the item overlaps in the
        // same pass, yet b must hear nothing.
        root.Child("a")!.Require<Probe>().Then = hook => root.Child("item")!.Active &= hook != "contact";
        Step(4);
        Expect("a contact item");
    }

    [Fact]
    public void ARayFindsTheNearestOnItsLayerAndTheSmallerOfEquals()
    {
        var root = Build("""
            children:
              large: {box: 6, layer: Item}
              small: {box: 1, layer: Item}
              hidden: {box: 1, layer: Item, at: [0, 0, -5], active: false}
              elsewhere: {children: {near: {box: [8, 8, 2], layer: Item, at: [4.2, 0, -2]}}}
              surface: {box: 20, layer: Bg, at: [0, 0, -4]}
            """);
        Step();
        Hit? Cast(float x, SceneObject? within = null) => Engine.Physics.Cast(Engine.Camera.WorldToScreen(new Vector3(x, 0, 0)), Layer.Item, within);

        // Large and small are hit at the same depth, so size decides. The hidden box and the
        // surface lie nearer but are inactive or on another layer.
        Assert.Equal("small", Cast(0)?.Object.Name);
        // Near spans 0.2 to 8.2 across and -3 to -1 in depth, so at 1 its front face is hit before
        // large. At 0 the ray passes beside it, which is why the search within elsewhere finds
        // nothing.
        Assert.Equal(new Hit(root.Find("near")!, new Vector3(1, 0, -3)), Cast(1));
        Assert.Null(Cast(0, within: root.Child("elsewhere")));
        Assert.Null(Cast(-4));
    }

    [Fact]
    public void AClippedRayFindsOnlyWhatTheMasksLetShow()
    {
        var root = Build("""
            children:
              level:
                size: [4, 4]
                Mask: {}
                children:
                  strip: {at: [28, 0], children: {thing: {box: 60, layer: Item}}}
              other: {at: [0, 0, 1], box: 60, layer: Item}
            """);
        Step();
        Hit? Cast(float x, bool clipped) =>
            Engine.Physics.Cast(Engine.Camera.WorldToScreen(new Vector3(x, 0, 0)), Layer.Item, root.Child("level"), clipped);

        // The mask shows -2 to 2, while thing spans -2 to 58 with its centre far outside. So the
        // point hit decides, not the object's centre. The other box also lies under these points
        // but is outside the level searched.
        Assert.Equal("thing", Cast(1.9f, clipped: true)?.Object.Name);
        Assert.Null(Cast(2.1f, clipped: true));
        Assert.Equal("thing", Cast(2.1f, clipped: false)?.Object.Name);
    }
}
