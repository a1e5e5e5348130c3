namespace Mishap.Platform.Scene;

/// <summary>The components that have some ability, in the order in which they were enabled.</summary>
internal sealed class Roster<T> where T : class
{
    private readonly List<(Component Component, T Ability)> members = [];

    public void Offer(Component component)
    {
        if (component is T ability) members.Add((component, ability));
    }

    /// <summary>Calls those that are live and have started. Any that join meanwhile wait for the next call.</summary>
    public void Each(Action<T> hook)
    {
        for (int i = 0, count = members.Count; i < count; i++)
        {
            var (component, ability) = members[i];
            if (component is { IsLive: true, HasStarted: true }) component.Guard(ability, hook);
        }
    }

    public void Sweep() => members.RemoveAll(static member => !member.Component.IsListed);
}
