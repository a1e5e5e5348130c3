/*
 * Rolls two dice of the same seed side by side to show that they agree and that the faces come up
 * about equally often.
 */
using Mishap.Platform.Scene;

namespace Mishap.Tests.Platform.Scene;

public sealed class DiceTests
{
    [Fact]
    public void WholeNumbersAreEvenlySpreadBelowTheLimitAndASeedRepeatsThem()
    {
        var (dice, again) = (new Dice(7), new Dice(7));
        int[] counts = new int[4];
        for (int roll = 0; roll < 4000; roll++)
        {
            int face = dice.Range(0, 4);
            Assert.Equal(face, again.Range(0, 4));
            counts[face]++;
        }
        // An even spread gives 1000 a face, and the fixed seed keeps the counts the same from run
        // to run.
        Assert.All(counts, count => Assert.InRange(count, 900, 1100));
        Assert.Equal(3, dice.Range(3, 3));
    }
}
