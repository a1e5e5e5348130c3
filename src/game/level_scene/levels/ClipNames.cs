namespace Mishap.Game.LevelScene;

/// <summary>A first-family actor's animation names, looked up by an enum that says in English what each is.</summary>
public sealed class ClipNames<TClip>(params string[] names) where TClip : struct, Enum
{
    /// <summary>In the enum's order, as the script wrote them.</summary>
    public IReadOnlyList<string> Names => names;

    public string this[TClip clip]
    {
        get => names[Convert.ToInt32(clip)];
        set => names[Convert.ToInt32(clip)] = value;
    }
}
