namespace Mishap.Platform.Scene;

/// <summary>A component that moves on by itself each frame, after the scripts and before the tweens.</summary>
public interface IAnimated
{
    void Advance(float seconds);
}
