using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

/// <summary>Levels 75 and 76 keep the tool he is not holding hidden from start-up until the first swap.</summary>
public sealed class HiddenToolTests
{
    /// <summary>
    /// Its highlight must pulse about the size it is shown at, not about the nothing it had before it was first seen.
    /// </summary>
    [Theory]
    [InlineData(75, "mallet", "drag item1 target0")]
    [InlineData(76, "saw", "drag item2 target0")]
    public void TheToolHiddenAtStartUpBreathesAboutItsOwnSize(int level, string tool, string swap)
    {
        var session = Session.AtLevel(level);
        var hidden = session.InLevel(tool);
        float shown = hidden.LocalScale.X;
        Assert.False(hidden.IsShown);

        session.Play("wait 0.5", swap, "wait 0.1");
        float least = float.MaxValue, most = 0;
        session.WaitFor(() =>
        {
            least = MathF.Min(least, hidden.LocalScale.X);
            most = MathF.Max(most, hidden.LocalScale.X);
            return false;
        }, 6);

        Assert.True(hidden.IsShown);
        Assert.True(most > shown * 1.05f, $"it pulsed (largest {most} against {shown})");
        Assert.True(least > shown * 0.98f, $"it never shrank below its own size (smallest {least} against {shown})");
    }

    /// <summary>The hive box is set down on the crates at its own place in the level, whichever slot the level is in.</summary>
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    public void TheHiveStaysOnTheCratesOutOfReach(int slot)
    {
        var session = Session.AtLevel(76, slot);
        var hive = session.InLevel("hive");
        session.Play("wait 0.5", "drag item0 target1", "wait 2", "drag item0 target0", "until soul");

        Assert.Equal(new Vector3(-4.33f, 0.03f, 1), hive.LocalPosition);
        Assert.True(hive.IsShown);
        Assert.Equal(1, session.Count("soul"));
    }
}
