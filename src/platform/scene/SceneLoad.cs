namespace Mishap.Platform.Scene;

/// <summary>A scene on its way in: its file is read, then its objects are built, then it takes over.</summary>
public sealed class SceneLoad
{
    private const float Read = 0.4f, Ready = 0.9f;

    private readonly string name;
    private readonly bool gradual;
    private Template? template;

    internal SceneLoad(string name, bool gradual) => (this.name, this.gradual) = (name, gradual);

    /// <summary>From 0 to 1; it stays at 0.9 while <see cref="MayActivate"/> is off.</summary>
    public float Progress { get; private set; }

    public bool MayActivate { get; set; } = true;

    public bool IsDone => Progress == 1;

    /// <summary>The scene, asleep; none if its file is faulty, in which case the old scene stays.</summary>
    internal SceneObject? Built { get; private set; }

    internal bool Advance(Engine engine)
    {
        do
        {
            if (Progress < Read) (template, Progress) = (Template.TryLoad(engine, $"scenes/{name}"), Read);
            else if (Progress < Ready) (Built, Progress) = (template?.TryBuild(engine), Ready);
            else if (MayActivate) Progress = 1;
        }
        while (!gradual && !IsDone);
        return IsDone;
    }
}
