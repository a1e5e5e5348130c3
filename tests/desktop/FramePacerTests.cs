/*
 * Checks that FramePacer turns uneven frame times into steps of a sixtieth of a second.
 */
using Mishap.Desktop;

namespace Mishap.Tests.Desktop;

public sealed class FramePacerTests
{
    private const double Step = 1 / 60.0;

    private readonly FramePacer pacer = new(Step);

    /// <summary>
    /// Feeds in a hundred seconds of frames, which should give about 6000 steps at any refresh
    /// rate.
    /// </summary>
    [Theory]
    [InlineData(30)]
    [InlineData(59.94)]
    [InlineData(75)]
    [InlineData(144)]
    public void TheGameKeepsItsOwnRateOnAnyDisplay(double hertz) =>
        Assert.InRange(Enumerable.Range(0, (int)Math.Round(hertz * 100)).Sum(_ => pacer.StepsAfter(1 / hertz)), 5998, 6001);

    [Fact]
    public void JitterAtTheGamesOwnRateStillGivesOneStepAFrame() => Assert.All(
        Enumerable.Range(0, 100), frame => Assert.Equal(1, pacer.StepsAfter(Step + (frame % 2 == 0 ? -0.002 : 0.002))));

    [Fact]
    public void ALongStallIsDropped()
    {
        // Thirty seconds are worth 1800 steps; the zero that follows shows the excess was not
        // saved up.
        Assert.Equal(FramePacer.MostSteps, pacer.StepsAfter(30));
        Assert.Equal(0, pacer.StepsAfter(0.001));
    }
}
