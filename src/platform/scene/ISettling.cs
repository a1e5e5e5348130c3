namespace Mishap.Platform.Scene;

/// <summary>A component that places things once everything else has moved, just before the frame is drawn.</summary>
public interface ISettling
{
    void Settle();
}
