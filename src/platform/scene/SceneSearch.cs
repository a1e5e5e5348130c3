namespace Mishap.Platform.Scene;

/// <summary>Ways of finding objects and components in the tree.</summary>
public static class SceneSearch
{
    extension(SceneObject start)
    {
        /// <summary>The object and all below it, depth first. Inactive branches are left out unless asked for.</summary>
        public IEnumerable<SceneObject> Subtree(bool inactiveToo = false)
        {
            var pending = new Stack<SceneObject>([start]);
            while (pending.TryPop(out var next))
            {
                yield return next;
                for (int i = next.Children.Count - 1; i >= 0; i--)
                {
                    if (inactiveToo || next.Children[i].Active) pending.Push(next.Children[i]);
                }
            }
        }

        public List<T> AllBelow<T>(bool inactiveToo = false) where T : class =>
            [.. start.Subtree(inactiveToo).SelectMany(each => each.Components.OfType<T>())];

        public T? FirstBelow<T>(bool inactiveToo = false) where T : class =>
            start.Subtree(inactiveToo).Select(each => each.Get<T>()).FirstOrDefault(found => found != null);

        /// <summary>The component on this object or on its nearest ancestor that has one.</summary>
        public T? FirstAbove<T>() where T : class => start.Get<T>() ?? start.Parent?.FirstAbove<T>();

        /// <summary>Follows a path of direct children's names, active or not.</summary>
        public SceneObject? Child(string path) => path.Split('/')
            .Aggregate((SceneObject?)start, (at, name) => at?.Children.FirstOrDefault(child => child.Name == name));

        /// <summary>The shallowest object at or below this one whose path ends with <paramref name="path"/>, active or not.</summary>
        public SceneObject? Find(string path)
        {
            string[] parts = path.Split('/', 2);
            var pending = new Queue<SceneObject>([start]);
            while (pending.TryDequeue(out var next))
            {
                if (next.Name == parts[0] && (parts.Length == 1 ? next : next.Child(parts[1])) is { } found) return found;
                foreach (var child in next.Children) pending.Enqueue(child);
            }
            return null;
        }
    }
}
