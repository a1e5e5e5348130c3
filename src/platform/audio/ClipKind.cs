namespace Mishap.Platform.Audio;

/// <summary>What a clip is for, which decides how loud it is made. All but effects join up end to start.</summary>
public enum ClipKind
{
    Effect,
    Ambience,
    Music,
}
