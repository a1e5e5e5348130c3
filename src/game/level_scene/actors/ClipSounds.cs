using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>Sounds the events of its object's skeleton, for beats of a clip that the level's script has no cue for.</summary>
[Shorthand("eventSounds", nameof(sounds))]
public sealed class ClipSounds : Behaviour
{
    /// <summary>By the event's name.</summary>
    [SceneData] private Dictionary<string, AudioClip> sounds = [];

    protected override void OnStart() => Object.Require<Skeleton>().Event += Play;

    private void Play(TrackEntry entry, string name)
    {
        if (sounds.TryGetValue(name, out var clip)) AudioManager.Instance.PlaySoundEffect_ByClip(clip, 1);
    }
}
