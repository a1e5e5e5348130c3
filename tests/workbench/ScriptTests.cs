/*
 * Checks that a malformed step is refused while a take file is being read, before anything is
 * played, and that the message names the file, the line and what was expected.
 */
using Mishap.Platform.Resources;
using Mishap.Workbench.Scripts;

namespace Mishap.Tests.Workbench;

public sealed class ScriptTests
{
    /// <summary>
    /// The cases cover unknown words, missing or surplus arguments and bad numbers. NaN needs its
    /// own case because it parses as a number, yet every ordering comparison with it is false.
    /// </summary>
    [Theory]
    [InlineData("jump item0", "'jump' is not a step")]
    [InlineData("drag item0", "expected 'drag AIM AIM [SECONDS]'")]
    [InlineData("release now", "expected 'release'")]
    [InlineData("wait -1", "expected a number of seconds")]
    [InlineData("move item0 NaN", "expected a number of seconds")]
    [InlineData("until sole", "'sole' is not an event")]
    [InlineData("until item0 near", "expected 'AIM visible'")]
    [InlineData("expect item0 seen", "expected 'AIM visible'")]
    [InlineData("expect item0 playing", "expected 'AIM visible'")]
    [InlineData("expect item0 near target0 -2", "expected a distance in units")]
    public void ABadStepOfATakeIsRefusedWithItsLine(string step, string problem)
    {
        using var folder = new TemporaryFolder();
        folder.Write(Take.FileName, $"win: wait 1\nother:\n  souls: 0\n  script: |\n    # a comment\n\n    {step}\n");

        var fault = Assert.Throws<DataException>(() => Take.ReadAll(new ResourceLibrary(folder.Root), Take.FileName));
        Assert.StartsWith($"takes.yaml:7: {problem}", fault.Message);
    }
}
