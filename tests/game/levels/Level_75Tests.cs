using Mishap.Game.Levels;
using Mishap.Platform.Scene;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_75Tests
{
    /// <summary>
    /// The mallet is hidden from start-up until he takes the axe: its highlight must pulse about the size it is shown at,
    /// not about the nothing it had before it was first seen.
    /// </summary>
    [Fact]
    public void TheMalletHiddenAtStartUpBreathesAboutItsOwnSize()
    {
        var session = Session.AtLevel(75);
        var mallet = session.Engine.Root.FirstBelow<QV_Level_75>()!.Object.Find("mallet")!;
        float shown = mallet.LocalScale.X;
        Assert.False(mallet.IsShown);

        session.Play("wait 0.5", "drag item1 target0", "until routine UseAxeIE");
        float least = float.MaxValue, most = 0;
        session.WaitFor(() =>
        {
            least = MathF.Min(least, mallet.LocalScale.X);
            most = MathF.Max(most, mallet.LocalScale.X);
            return false;
        }, 6);

        Assert.True(mallet.IsShown);
        Assert.True(most > shown * 1.05f, $"it pulsed (largest {most} against {shown})");
        Assert.True(least > shown * 0.98f, $"it never shrank below its own size (smallest {least} against {shown})");
    }
}
