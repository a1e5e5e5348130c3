/*
 * Each press spawns its own puff under the panel, plays its clip once and destroys it after a
 * second, so quick presses can overlap.
 */
using Mishap.Game.Core;
using Mishap.Platform.Skeletons;

namespace Mishap.Game.LevelScene;

/// <summary>Answers a press on its panel with a puff and a click.</summary>
public sealed class QV_ClickEffect : Behaviour, IPressListener
{
    public const string PuffClip = "xiaotoda2";

    [SceneData] private Template clickEffectPrefab = null!;

    /// <summary>
    /// The puff is placed in the panel's own space, so the pointer is converted first.
    /// </summary>
    public void OnPointerDown(PointerEvent pointer) => CreateClick(pointer.LocalTo(Object).X, pointer.LocalTo(Object).Y);

    public void CreateClick(float x, float y)
    {
        AudioManager.Instance.PlaySoundEffect_Coomon(SoundEffects.Click);
        var puff = clickEffectPrefab.Instantiate(Object, new Vector3(x, y, 0));
        puff.Require<Skeleton>().Play(PuffClip, loop: false);
        puff.DestroyAfter(1);
    }
}
