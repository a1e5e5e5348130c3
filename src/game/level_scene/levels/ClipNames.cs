namespace Mishap.Game.LevelScene;

/// <summary>A first-family actor's animation names, looked up by an enum that says in English what each is.</summary>
public sealed class ClipNames<TClip>(params string[] names) where TClip : struct, Enum
{
    public string this[TClip clip]
    {
        get => names[Convert.ToInt32(clip)];
        set => names[Convert.ToInt32(clip)] = value;
    }
}
