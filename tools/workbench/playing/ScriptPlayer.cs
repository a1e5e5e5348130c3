/*
 * Plays a parsed script against a Session, turning each step into pointer movements, waits or
 * checks, and stepping the game as it goes. Play runs the steps in order through Perform, which
 * finds the pixel aimed at and picks the method for the verb. A step that cannot be done throws a
 * PlayException, which Play rethrows with the script's file and line. Two records outlast a single
 * script: the position in the session's events up to which until has listened, and the list of
 * gestures from which Transcript writes a script that can be replayed.
 */
using Mishap.Platform.Input;
using Mishap.Workbench.Scripts;
using static System.FormattableString;

namespace Mishap.Workbench.Playing;

/// <summary>Carries out a script's steps. It acts on the game through the pointer alone.</summary>
internal sealed class ScriptPlayer(Session session)
{
    private readonly AimFinder aims = new(session.Engine);
    private readonly Judge judge = new(new AimFinder(session.Engine));
    /// <summary>
    /// Pointer steps that succeeded, with the engine's frame before and after each. Waits and
    /// checks are left out, since Transcript rebuilds the time they took from the gaps.
    /// </summary>
    private readonly List<(string Text, long Began, long Ended)> gestures = [];

    /// <summary>The first event that the next <c>until</c> may take: what the step before it caused counts.</summary>
    private int unheard;

    private Pointer Pointer => session.Engine.Pointer;

    public void ListenFrom(int eventIndex) => unheard = eventIndex;

    public void Play(Script script)
    {
        // Before the first step there is no scene to aim at or to picture.
        if (session.Engine.Frame == 0) session.Step();
        foreach (var step in script.Steps)
        {
            // The null end marks the script as unfinished. It is filled in after the last step, so
            // a failed script leaves it null, and PlayRun then plans its film from the time the
            // failing step began.
            session.Progress = (session.Engine.Time, null);
            // A step that acts or waits moves the listening position to the present before it
            // runs, so what it causes can be heard but older events cannot. Checks and shots leave
            // it alone, so several until steps in a row can each pick up an event of the same tap.
            if (step.Verb is not (Verb.Until or Verb.Expect or Verb.Shot)) unheard = session.Events.Count;
            try
            {
                long began = session.Engine.Frame;
                Perform(step);
                if (step.Verb is not (Verb.Wait or Verb.Until or Verb.Expect or Verb.Shot)) gestures.Add((step.Text, began, session.Engine.Frame));
            }
            catch (PlayException fault)
            {
                throw new PlayException($"{script.File}:{step.Line}: {step.Text}: {fault.Message}");
            }
        }
        session.Progress = session.Progress with { ScriptEnded = session.Engine.Time };
    }

    /// <summary>
    /// Writes gestures that began at or after the frame, with waits in between. A gesture that
    /// ended at frame 92 and one that began at 122 get "wait 0.5" between them.
    /// </summary>
    public string Transcript(long sinceFrame)
    {
        List<string> lines = [];
        // Play makes one step of its own when the engine is at frame 0, so a replay's first
        // gesture cannot come before frame 1.
        long frame = long.Max(sinceFrame, 1);
        // The empty entry at the current frame yields the wait after the last gesture; its blank
        // line is trimmed off at the end.
        foreach (var (text, began, ended) in gestures.Append(("", session.Engine.Frame, 0)).Where(each => each.Item2 >= sinceFrame))
        {
            // Counts on 60 steps a second. Four decimals are enough to get the frames back: one
            // frame becomes 0.0167, or 1.002 frames, and the 0.01 that FramesIn takes off keeps
            // that from rounding up to 2.
            if (began > frame) lines.Add(Invariant($"wait {(began - frame) / 60.0:0.####}"));
            lines.Add(text);
            frame = ended;
        }
        return string.Join('\n', lines).TrimEnd();
    }

    private void Perform(Step step)
    {
        // Located once, before the step runs. Press, tap and drag use this pixel; a move looks up
        // its aim again as it goes.
        Vector2? at = step.Aim == null ? null : aims.Locate(step.Aim);
        session.Narrate(at is { } pixel ? Invariant($"{step.Text} (at {pixel.X:0},{pixel.Y:0})") : step.Text);
        switch (step.Verb)
        {
            case Verb.Wait: session.Wait(step.Seconds); break;
            case Verb.Until when step.Condition is { } condition: Until(condition); break;
            case Verb.Until: Until(step.Event!, step.Name); break;
            case Verb.Expect: Expect(step.Condition!); break;
            // With shots turned off, as in a film's rehearsal, the step matches no case and does
            // nothing.
            case Verb.Shot when session.TakesShots: Photographer.Shot(session.Engine, step.Name!); break;
            case Verb.Press: Press(at!.Value); break;
            case Verb.Move: Move(step.Aim!, step.Seconds); break;
            case Verb.Release: Release(); break;
            case Verb.Tap:
                Press(at!.Value);
                Release();
                break;
            case Verb.Drag:
                Press(at!.Value);
                Move(step.Destination!, step.Seconds);
                Release();
                break;
        }
    }

    private void Press(Vector2 pixel)
    {
        if (Pointer.IsHeld) throw new PlayException("the pointer is already down");
        Pointer.MoveTo(pixel);
        Pointer.Press();
        session.Step();
        // No finger is gone within a frame, and some levels act only on the hold.
        session.Step();
    }

    private void Move(Aim aim, float seconds)
    {
        var (from, to) = (Pointer.Position, aims.Locate(aim));
        // At least one frame, so that a move of 0 seconds still arrives and the game sees it.
        int frames = Math.Max(1, Session.FramesIn(seconds));
        for (int frame = 1; frame <= frames; frame++)
        {
            // Touching a thing often makes it vanish; the hand then finishes its way to where the thing was.
            to = aims.TryLocate(aim) ?? to;
            // Measured from the fixed start to the newest target, so the last frame, at 1, lands
            // exactly on it even if it moved. The cast matters: whole-number division would hold
            // the pointer at the start until the last frame.
            Pointer.MoveTo(Vector2.Lerp(from, to, (float)frame / frames));
            session.Step();
        }
    }

    private void Release()
    {
        Pointer.Release();
        session.Step();
    }

    private void Expect(Condition condition)
    {
        if (judge.Unmet(condition) is { } instead) throw new PlayException(instead);
    }

    private void Until(Condition condition)
    {
        string? instead = null;
        // The condition is tested before the first step, so one that already holds costs no time.
        // The last reason it was unmet is kept for the message.
        if (!session.WaitFor(() => (instead = judge.Unmet(condition)) == null, session.PatienceSeconds))
            throw new PlayException($"did not come true within {session.PatienceSeconds} s: {instead}");
    }

    private void Until(string kind, string? name)
    {
        if (session.WaitFor(Heard, session.PatienceSeconds)) return;
        // Heard has already gone through the new events in vain, so a match found here is older
        // than the listening position: the event came too early for this step.
        string earlier = session.Events.LastOrDefault(happened => happened.Is(kind, name)) is { } last
            ? Invariant($" (it last happened earlier, at {last.Time:0.00} s)")
            : "";
        throw new PlayException($"did not happen within {session.PatienceSeconds} s{earlier}");

        bool Heard()
        {
            // Moves past each event it looks at, including the match, so the next until needs a
            // later one.
            while (unheard < session.Events.Count)
            {
                if (session.Events[unheard++].Is(kind, name)) return true;
            }
            return false;
        }
    }
}
