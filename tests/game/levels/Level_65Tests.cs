using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;
using Mishap.Workbench.Playing;

namespace Mishap.Tests.Game.Levels;

public sealed class Level_65Tests
{
    [Fact]
    public void ADripRenewedAfterTheDeathHasBegunStartsNoSecondDeath()
    {
        var session = Session.AtLevel(65);
        session.Play("until routine CallNurseIE", "wait 2.9", "drag item1 target0 0.2", "until routine DeathIE");
        // The visit was under way: the nurse still renews the drip, which then runs out again at triple speed.
        session.Play("until animation drip");
        session.Wait(9);
        Assert.Equal(1, session.Count("routine", "DeathIE"));
        Assert.Equal(1, session.Count("soul"));
    }

    [Fact]
    public void ANursesCallCutsAPhoneCallShortAndTheBookAfterItKeepsHimReading()
    {
        var session = Session.AtLevel(65);
        var man = session.Engine.Root.Find("man")!.Require<Skeleton>();
        session.Play("wait 0.8", "drag item0 target0 0.2", "until routine CallNurseIE");
        // He hangs up to ring: the phone is in his hand until it lands back on the cabinet, and the call is over.
        session.Play("expect item0 hidden", "wait 0.5", "expect item0 visible");
        session.Play("until animation idle");
        session.Play("drag item1 target0 0.1", "until routine UseBookIE");
        // Nothing left over from the phone call or the nurse's call gets him up again.
        session.Wait(2.5f);
        Assert.Equal("reading", man.CurrentClip);
        session.Play("drag item0 target0 0.2");
        Assert.Equal(1, session.Count("routine", "UsePhoneIE"));
        session.Play("until soul");
    }
}
