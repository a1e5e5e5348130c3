/*
 * Subscribes to a skeleton's events on start and calls Play when the name matches exactly.
 * Subclasses override Play to react, and must call the base OnStart if they override it.
 */
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>Listens for one named event of one skeleton.</summary>
public class QV_AnimationEvent_Base : Behaviour
{
    [SceneData] private Skeleton skeletonAnimation = null!;
    [SceneData] private string eventName = null!;

    protected override void OnStart() => skeletonAnimation.Event += HandleAnimationStateEvent;

    /// <summary>
    /// The skeleton may outlive this object, and would otherwise keep calling it.
    /// </summary>
    protected override void OnDestroy() => skeletonAnimation.Event -= HandleAnimationStateEvent;

    protected virtual void Play() => Engine.Log.Info("啦啦啦啦啦啦");

    private void HandleAnimationStateEvent(TrackEntry entry, string name)
    {
        if (name == eventName) Play();
    }
}
