/*
 * Builds widgets from YAML, feeds the pointer through Drag and checks who was greeted, how far a
 * list scrolled and what each frame saw of the pointer. Clicks write to the Diary of the base
 * class, which Expect compares and empties, so an Expect without arguments means that nothing
 * happened since the last one.
 */
using Mishap.Platform.Scene;
using Mishap.Tests.Platform.Scene;

namespace Mishap.Tests.Platform.Ui;

public sealed class WidgetTests : Stage
{
    /// <summary>
    /// Four rows of 200 make 800 in a view of 400, so the list can scroll by 400: the y of rows
    /// goes from 200 to 600.
    /// </summary>
    private const string List = """
        canvas: 0
        probe: []
        children:
          view:
            size: [400, 400]
            Mask: {}
            ScrollView: {content: rows}
            children:
              rows:
                at: [0, 200]
                pivot: [0.5, 1]
                Layout: {cell: [400, 200], columns: 1}
                children:
                  a: &row {size: [400, 200], Image: {}, click: Greet(self), scale: 0.9}
                  b: *row
                  c: *row
                  d: *row
        """;

    private static readonly Vector2 Middle = new(540, 960);

    /// <summary>
    /// A transparent cover still takes the click; one scaled to nothing or not taking the pointer
    /// lets it through; one that is not interactable swallows it, so nobody is greeted.
    /// </summary>
    [Theory]
    [InlineData("{}", "ui greets cover")]
    [InlineData("{alpha: 0}", "ui greets cover")]
    [InlineData("{scale: 0}", "ui greets under")]
    [InlineData("{takesPointer: false}", "ui greets under")]
    [InlineData("{interactable: false}", null)]
    public void AnInstantClickGoesToTheTopmostWidgetEvenAtTimeScaleZero(string cover, string? greeting)
    {
        Build($$"""
            name: ui
            canvas: 0
            probe: []
            children:
              under: &button {size: 200, Image: {}, click: Greet(self)}
              cover: {<<: *button, {{cover[1..]}}
            """);
        Engine.TimeScale = 0;
        // Widgets on a canvas must stay under the same pointer position when the camera moves.
        Engine.Camera.Object.Position += new Vector3(30, 0, 0);
        Step();

        Drag(Middle, Middle);
        Expect(greeting == null ? [] : [greeting]);
        // Released 300 away, outside the button of 200, so the press is no click.
        Drag(Middle, Middle + new Vector2(300, 0));
        Expect();
    }

    [Fact]
    public void AListClipsItsRowsAndADragScrollsItInsteadOfClicking()
    {
        var rows = Build(List).Find("rows")!;
        Step();
        // Pointer y grows downwards: this is where row c lies, below the view's edge at 200, so
        // the mask must keep it from being clicked.
        Drag(Middle + new Vector2(0, 300), Middle + new Vector2(0, 300));
        Expect();

        Drag(Middle + new Vector2(0, 150), Middle + new Vector2(0, 50));
        Expect();
        Assert.InRange(rows.LocalPosition.Y, 299, 600);

        Engine.Pointer.Scroll(-10);
        Step(120);
        Assert.Equal(600, rows.LocalPosition.Y);
        // Scrolled to the end, row d fills the lower half of the view, and this is its middle.
        Drag(Middle + new Vector2(0, 100), Middle + new Vector2(0, 100));
        Expect("object greets d");
        Assert.All(rows.Children, row => Assert.Equal(0.9f, row.LocalScale.X));
    }

    [Fact]
    public void AnInstantDragIsHeldForAFrameWhereItEnds()
    {
        var pointer = Engine.Pointer;
        Build("probe: []").Require<Probe>().Then = hook =>
        {
            if (hook == "frame") Diary.Add($"{(pointer.WentDown ? "down" : pointer.WentUp ? "up" : "held")} {pointer.Position.X}");
        };
        Drag(new Vector2(1, 0), new Vector2(9, 0), frames: 3);
        Expect("down 1", "held 9", "up 9");
    }

    /// <summary>
    /// All pointer input arrives before the first frame runs. The pointer spreads it over three
    /// frames, down, held and up; the default leaves one more.
    /// </summary>
    private void Drag(Vector2 from, Vector2 to, int frames = 4)
    {
        Engine.Pointer.MoveTo(from);
        Engine.Pointer.Press();
        Engine.Pointer.MoveTo(to);
        Engine.Pointer.Release();
        Step(frames);
    }
}
