namespace Mishap.Game.LevelScene;

/// <summary>A level that reacts to events in its actors' animations.</summary>
public interface ISpineAnimationEvent
{
    void PlayEvent(int index);
}
