namespace Mishap.Platform.Scene;

/// <summary>A message set up in scene data, written <c>object.Method</c> or <c>object.Method(argument)</c>.</summary>
public sealed class Call
{
    [SceneData] public SceneObject Target { get; init; } = null!;
    [SceneData] public string Method { get; init; } = "";
    [SceneData] public object?[] Arguments { get; init; } = [];

    public void Invoke() => Target.Send(Method, Arguments);
}
