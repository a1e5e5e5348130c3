using Mishap.Platform.Resources;
using Mishap.Platform.Scene;
using Mishap.Platform.Skeletons;

namespace Mishap.Tests.Skeletons;

/// <summary>An engine with one skeleton in it.</summary>
internal sealed class Stage
{
    /// <param name="skeleton">Its definition, as a YAML map on one line or several.</param>
    /// <param name="sceneData">Further keys of its object.</param>
    public Stage(string skeleton, string sceneData = "")
    {
        Engine.Trace.Recorded += Trace.Add;
        var template = Template.Read(Yaml.Parse($"{{skeleton: {skeleton}, {sceneData}}}"), Engine.Resources);
        Actor = template.Instantiate(Engine.Root).Require<Skeleton>();
    }

    public Engine Engine { get; } = new(new EngineSetup());
    public Skeleton Actor { get; }
    public List<TraceEvent> Trace { get; } = [];

    public void Pass(float seconds)
    {
        for (int frames = (int)float.Round(seconds / Engine.StepSeconds); frames > 0; frames--) Engine.Step();
    }

    public Vector2 this[string slot] => new(Actor.SlotPosition(slot).X, Actor.SlotPosition(slot).Y);

    public void AssertAt(string slot, float x, float y, float within = 0.02f) =>
        Assert.True(Vector2.Distance(this[slot], new Vector2(x, y)) < within, $"{slot} is at {this[slot]}, not <{x}, {y}>");
}
