using System.Collections.Concurrent;

namespace Mishap.Platform.Resources;

/// <summary>
/// The content folder, and everything that has been parsed from it. What it hands out is immutable,
/// so one library serves any number of runs on any threads. Paths use '/' and start below the folder.
/// </summary>
public sealed class ResourceLibrary(string root)
{
    private static readonly Lazy<ResourceLibrary> Located = new(Locate);

    private readonly ConcurrentDictionary<(Type, object), object> cache = new();

    /// <summary>The game's own content: beside the program when published, at the top of the checkout otherwise.</summary>
    public static ResourceLibrary Installed => Located.Value;

    public string Root { get; } = root;

    /// <summary>
    /// Whether levels are read ahead on other threads, and let go afterwards. Only a host with one run in real time gains by
    /// it.
    /// </summary>
    public bool WorksAhead { get; set; }

    public bool Exists(string file) => File.Exists(FullPath(file));

    public string FullPath(string file) => Path.Combine(Root, file);

    public string ReadText(string file)
    {
        try
        {
            return File.ReadAllText(FullPath(file));
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            throw new DataException(file, 0, Exists(file) ? "cannot be read" : "no such file");
        }
    }

    /// <summary>Every file at any depth below a folder that matches the pattern, in a fixed order.</summary>
    public IReadOnlyList<string> Files(string folder, string pattern) => !Directory.Exists(FullPath(folder)) ? [] :
    [
        .. Directory.EnumerateFiles(FullPath(folder), pattern, SearchOption.AllDirectories)
            .Select(path => Path.GetRelativePath(Root, path).Replace('\\', '/'))
            .Order(StringComparer.Ordinal),
    ];

    /// <summary>The path of a file in the same folder as another.</summary>
    public static string Beside(string file, string name) => file[..(file.LastIndexOf('/') + 1)] + name;

    public DataNode Document(string file) => Cached(file, () => Yaml.Parse(ReadText(file), file));

    /// <summary>Makes a value once for its type and key.</summary>
    public T Cached<T>(object key, Func<T> make) where T : class =>
        (T)(cache.TryGetValue((typeof(T), key), out object? value) ? value : cache.GetOrAdd((typeof(T), key), make()));

    /// <summary>
    /// Lets go of what was made from the files of a folder. Whatever is in use stays good, and is read anew when next asked
    /// for.
    /// </summary>
    public void Forget(string folder)
    {
        foreach (var key in cache.Keys)
        {
            string? file = key.Item2 as string ?? (key.Item2 as DataNode)?.File;
            if (file?.StartsWith(folder + '/', StringComparison.Ordinal) == true) cache.TryRemove(key, out _);
        }
    }

    /// <exception cref="DataException">There is no such resource, or it is malformed.</exception>
    public T Load<T>(string name) where T : IResource<T> => T.Read(DataNode.Scalar(name), this);

    /// <summary>The YAML file that a path without an ending stands for: a file of that name, or a level's folder.</summary>
    public string? FindDocument(string path) =>
        Exists(path + ".yaml") ? path + ".yaml" : Exists(path + "/level.yaml") ? path + "/level.yaml" : null;

    /// <summary>
    /// Follows a name to its definition: <c>name</c> in the given section of the file where the name stands,
    /// <c>path#name</c> in that section of another file, or <c>path</c> for a whole file. Paths are tried
    /// below <paramref name="folder"/> first.
    /// </summary>
    public DataNode? Find(DataNode reference, string section, string folder)
    {
        string name = reference.Text;
        if (reference.File.Length > 0 && Document(reference.File)[section]?[name] is { } local) return local;

        string[] parts = name.Split('#', 2);
        if ((FindDocument($"{folder}/{parts[0]}") ?? FindDocument(parts[0])) is not { } file) return null;
        return parts.Length == 1 ? Document(file) : Document(file)[section]?[parts[1]];
    }

    private static ResourceLibrary Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, "resources");
            if (Directory.Exists(candidate)) return new ResourceLibrary(candidate);
        }
        throw new DataException("resources", 0, "the folder is missing beside the program");
    }
}
