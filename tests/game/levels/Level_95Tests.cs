using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_95Tests
{
    /// <summary>
    /// The camera's slide cuts the opening off before the spell, so the tea and the broom stay out of sight, and out of
    /// reach, until the opening starts again three seconds after the slide began.
    /// </summary>
    [Theory]
    [InlineData(1)]
    [InlineData(2)]
    public void WhileTheCameraSlidesInSheOnlyHumsAndNothingCanBeTapped(int slot)
    {
        var session = Session.AtLevel(95, slot);
        var broom = session.InLevel("broom");
        var tea = session.InLevel("teacup");
        session.Play("until routine InvokeAiIE");
        int openings = session.Count("routine", "MainAiIE");

        bool shownTooSoon = false;
        session.WaitFor(() =>
        {
            shownTooSoon |= broom.Active || tea.Active;
            return session.Count("routine", "MainAiIE") > openings;
        }, 4);
        Assert.False(shownTooSoon);
        Assert.Equal(openings + 1, session.Count("routine", "MainAiIE"));

        session.Play("until item0 visible", "tap item0", "until soul");
        Assert.Equal(1, session.Count("soul"));
        Assert.Empty(session.Engine.Log.Errors);
    }
}
