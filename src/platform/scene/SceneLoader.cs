namespace Mishap.Platform.Scene;

/// <summary>Replaces the current scene with another, at the start of a frame.</summary>
public sealed class SceneLoader
{
    private readonly Engine engine;
    private SceneLoad? pending;

    internal SceneLoader(Engine engine, IReadOnlyList<string> names)
    {
        (this.engine, Names) = (engine, names);
        Lasting = engine.Root.AddChild("lasting");
        Current = engine.Root.AddChild("");
    }

    /// <summary>The scenes by build index.</summary>
    public IReadOnlyList<string> Names { get; }

    /// <summary>The root of the current scene, which bears its name.</summary>
    public SceneObject Current { get; private set; }

    /// <summary>The root of the objects that outlive scenes.</summary>
    public SceneObject Lasting { get; }

    public int CurrentIndex => Names.ToList().IndexOf(Current.Name);

    public void Load(int index) => Load(Names[index]);

    /// <summary>Loads at the start of the next frame. Of several requests the last one holds.</summary>
    public void Load(string name) => pending = new SceneLoad(name, gradual: false);

    /// <summary>Loads over several frames while the current scene goes on.</summary>
    public SceneLoad LoadGradually(int index) => pending = new SceneLoad(Names[index], gradual: true);

    internal void Step()
    {
        if (pending is not { } load || !load.Advance(engine)) return;
        pending = null;
        if (load.Built is not { } scene) return;

        Current.DestroyNow();
        Current = scene;
        engine.Trace.Record("scene", ("name", scene.Name));
        scene.SetParent(engine.Root, keepWorldPose: false);
    }
}
