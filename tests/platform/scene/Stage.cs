using Mishap.Platform.Resources;
using Mishap.Platform.Scene;

namespace Mishap.Tests.Platform.Scene;

/// <summary>A bare engine with a camera, and a diary that its <see cref="Probe"/>s write in.</summary>
public class Stage
{
    public Stage() : this(new EngineSetup()) { }

    protected Stage(EngineSetup setup)
    {
        Engine = new Engine(setup with { Scripts = [typeof(Stage).Assembly] });
        Engine.Shared.Set(Diary);
        Build("{at: [0, 0, -10], Camera: {}}").KeepAcrossScenes();
    }

    public Engine Engine { get; }

    public List<string> Diary { get; } = [];

    public SceneObject Build(string yaml) => Template.Read(Yaml.Parse(yaml), Engine.Resources).Instantiate(Engine.Scenes.Current);

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++) Engine.Step();
    }

    /// <summary>Asserts what has been written since the last reading.</summary>
    public void Expect(params string[] entries)
    {
        Assert.Equal(entries, Diary);
        Diary.Clear();
    }
}
