using Mishap.Game.LevelScene;
using Mishap.Platform.Effects;

namespace Mishap.Game.Levels;

/// <summary>Plays a particle effect at a skeleton's event: the straw that each blow knocks out of the dummy.</summary>
public sealed class QV_AnimationEvent_40 : QV_AnimationEvent_Base
{
    [SceneData] private Particles ps = null!;

    protected override void Play()
    {
        ps.Object.Show();
        ps.Play();
    }
}
