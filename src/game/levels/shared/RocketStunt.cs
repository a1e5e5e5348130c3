namespace Mishap.Game.Levels;

/// <summary>The moves of the leash and the rocket in <see cref="Level_22"/>, which the prototype scene stages too.</summary>
public static class RocketStunt
{
    private const int Repeats = 100;

    public static Tween Strain(SceneObject leash) =>
        leash.NewSequence().Then(leash.RotateBy(4, 0.2f)).Then(leash.RotateBy(-4, 0.2f)).Looped(Repeats);

    /// <summary>Sends the rocket cartwheeling. Its first child is its trail.</summary>
    public static void Launch(SceneObject rocket, Vector3 goal)
    {
        rocket.Children[0].Show();
        rocket.RotateBy(-180, 0.5f).Linear().Looped(Repeats, LoopKind.Incremental);
        rocket.MoveTo(goal, 4);
    }

    /// <summary>The couple's first child holds the rocket as it hits them, and the second marks where it ends up.</summary>
    public static void Lodge(SceneObject couple)
    {
        var (entry, rest) = (couple.Children[0], couple.Children[1]);
        entry.Show();
        var rocket = entry.Children[0];
        rocket.SetParent(rest);
        rocket.LocalMoveTo(Vector3.Zero, 1).Linear();
        rocket.LocalRotateTo(0, 1).Linear();
    }
}
