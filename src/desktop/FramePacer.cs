namespace Mishap.Desktop;

/// <summary>Turns real time into a number of fixed steps: a short delay is caught up, a long stall is dropped.</summary>
public sealed class FramePacer(double stepSeconds)
{
    public const int MostSteps = 5;

    // A display that runs at the game's own rate is always a hair early or late. Without slack it would get 0, 2, 0, 2 steps.
    private readonly double slack = stepSeconds / 4;
    private double owed;

    public double SecondsUntilDue => Math.Max(0, stepSeconds - owed);

    public int StepsAfter(double elapsedSeconds)
    {
        owed += elapsedSeconds;
        if (owed < stepSeconds - slack) return 0;
        int steps = Math.Max(1, (int)((owed - slack) / stepSeconds));
        owed = steps > MostSteps ? 0 : owed - steps * stepSeconds;
        return Math.Min(steps, MostSteps);
    }
}
